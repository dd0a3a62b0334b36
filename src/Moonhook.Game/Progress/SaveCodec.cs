using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Moonhook.Game.Progress;

/// <summary>
/// The save files' coding: a record as indented JSON, as UTF-8 bytes, as one line of standard Base64.
/// Reading goes the other way and fills an instance the caller has already set up, so members a file
/// lacks keep the values the caller put there.
/// </summary>
public static class SaveCodec
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The instance the next deserialisation fills instead of constructing a new one.
    [ThreadStatic] private static object? fillTarget;

    /// <summary>For reading: public fields by their names; unknown members are skipped.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        // The writers store a float that went NaN or infinite as a named literal rather than fail; read it back.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FillExisting } },
    };

    /// <summary>One member per line.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>The indented JSON of a record as UTF-8 bytes.</summary>
    public static byte[] ToJsonBytes(ISaveRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>(2048);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            record.WriteJson(writer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The file content for a record: Base64 of the UTF-8 of its indented JSON, no line breaks.</summary>
    public static string Encode(ISaveRecord record) => Convert.ToBase64String(ToJsonBytes(record));

    /// <summary>The JSON text a file holds, or null with a reason when it is not Base64 of UTF-8.</summary>
    public static string? DecodeToJson(string content, out string? error)
    {
        byte[] bytes;
        try { bytes = Convert.FromBase64String(content.Trim()); }
        catch (FormatException) { error = "not Base64"; return null; }

        try
        {
            string json = StrictUtf8.GetString(bytes);
            error = null;
            return json.Length > 0 && json[0] == '\uFEFF' ? json[1..] : json;
        }
        catch (DecoderFallbackException) { error = "not UTF-8"; return null; }
    }

    /// <summary>
    /// Decodes file content into <paramref name="into"/>: the members present in the file replace its
    /// values, the others are left alone. False with a reason when the content does not decode (not
    /// Base64, not UTF-8, not JSON, a member of the wrong type); <paramref name="into"/> may then be
    /// partly overwritten, so pass a fresh instance per attempt.
    /// </summary>
    public static bool TryDecode<T>(string content, T into, out string? error) where T : class =>
        TryDecode(content, into, out _, out error);

    /// <summary>As <see cref="TryDecode{T}(string, T, out string?)"/>, also giving the JSON text that was read.</summary>
    public static bool TryDecode<T>(string content, T into, out string? json, out string? error) where T : class
    {
        json = DecodeToJson(content, out error);
        if (json == null) return false;

        fillTarget = into;
        try
        {
            object? read = JsonSerializer.Deserialize(json, Options.GetTypeInfo(into.GetType()));
            if (read == null) { error = "the JSON is null"; return false; }
            if (!ReferenceEquals(read, into)) { error = "the JSON is not an object"; return false; }
            return true;
        }
        catch (JsonException e)
        {
            error = "not valid JSON for " + into.GetType().Name + ": " + e.Message;
            return false;
        }
        finally
        {
            fillTarget = null;
        }
    }

    /// <summary>JSON deeper than this is not a save: the records nest two levels (an object of lists).</summary>
    public const int MaxDepth = 8;

    /// <summary>
    /// Decodes file content member by member through the record's domain table: members present replace
    /// <paramref name="into"/>'s values, each converted and checked on its own, so one bad member costs that
    /// member only (<paramref name="problems"/> names it). False with a reason only when the content is not
    /// Base64 of UTF-8 of a JSON object.
    /// </summary>
    public static bool TryRead<T>(string content, SaveRecordDomain<T> domain, T into, T scene, SaveProblems problems,
        out string? json, out string? error) where T : class
    {
        json = DecodeToJson(content, out error);
        if (json == null) return false;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = doc.RootElement.ValueKind == JsonValueKind.Null ? "the JSON is null" : "the JSON is not an object";
                return false;
            }
            domain.Read(doc.RootElement, into, scene, problems);
            return true;
        }
        catch (JsonException e)
        {
            error = "not valid JSON: " + e.Message;
            return false;
        }
    }

    private static void FillExisting(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.CreateObject is not { } create) return;
        Type type = info.Type;
        info.CreateObject = () =>
        {
            object? target = fillTarget;
            if (target == null || target.GetType() != type) return create();
            fillTarget = null;
            return target;
        };
    }
}

using System.Text.Json;

namespace Moonhook.Game.Progress;

/// <summary>A save record that writes its own members, in order, under their field names.</summary>
/// <remarks>
/// Written by hand rather than by the serializer because the game saves every frame and compares the
/// result with the last write: the serializer allocates a little on each call, these writers nothing.
/// Reading goes through the serializer (<see cref="SaveCodec"/>), by the same field names.
/// </remarks>
public interface ISaveRecord
{
    void WriteJson(Utf8JsonWriter w);
}

/// <summary>Member writers for the save records; floats that are not finite become the serializer's named literals.</summary>
public static class SaveJson
{
    public static void Text(Utf8JsonWriter w, string name, string? value)
    {
        if (value == null) w.WriteNull(name);
        else w.WriteString(name, value);
    }

    public static void Float(Utf8JsonWriter w, string name, float value)
    {
        w.WritePropertyName(name);
        FloatValue(w, value);
    }

    public static void Ints(Utf8JsonWriter w, string name, int[]? values)
    {
        if (values == null) { w.WriteNull(name); return; }
        w.WriteStartArray(name);
        foreach (int v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    public static void Floats(Utf8JsonWriter w, string name, float[]? values)
    {
        if (values == null) { w.WriteNull(name); return; }
        w.WriteStartArray(name);
        foreach (float v in values) FloatValue(w, v);
        w.WriteEndArray();
    }

    public static void Flags(Utf8JsonWriter w, string name, bool[]? values)
    {
        if (values == null) { w.WriteNull(name); return; }
        w.WriteStartArray(name);
        foreach (bool v in values) w.WriteBooleanValue(v);
        w.WriteEndArray();
    }

    private static void FloatValue(Utf8JsonWriter w, float v)
    {
        if (float.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteStringValue(float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity");
    }
}

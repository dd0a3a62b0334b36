using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

/// <summary>A label's text written as a string, as characters or as a number reads back the same, and only a real change counts.</summary>
public class LabelTextTests
{
    [Theory]
    [InlineData("string", "x 12")]
    [InlineData("chars", "x 12")]
    [InlineData("number", "x 12")]
    [InlineData("number", "x -9223372036854775808")]
    public void Each_way_of_writing_reads_back_and_counts_one_change(string way, string expected)
    {
        using var t = new TestScene();
        var label = t.Add<Label>("Label");
        void Write()
        {
            switch (way)
            {
                case "string": label.text = expected; break;
                case "chars": label.SetChars(expected.AsSpan()); break;
                default: label.SetNumber(long.Parse(expected[2..]), "x "); break;
            }
        }

        Write();
        int version = label.version;
        Assert.Equal(expected, label.textSpan.ToString());
        Assert.Equal(expected, label.text);

        // The same text again, in any of the three ways, is no change.
        Write();
        label.text = expected;
        label.SetChars(expected.AsSpan());
        Assert.Equal(version, label.version);

        label.SetNumber(7);
        Assert.Equal("7", label.text);
        Assert.Equal(version + 1, label.version);
        label.text = "";
        Assert.Equal(0, label.textSpan.Length);
        // A number written again after another text is written again.
        label.SetNumber(7);
        Assert.Equal("7", label.text);
    }
}

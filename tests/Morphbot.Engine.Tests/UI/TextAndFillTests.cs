using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

public class TextAndFillTests
{
    // runs written as text|colour|flags, colour "-" for the label's own, flags b, i, or a size
    [Theory]
    [InlineData("02:05", "02:05", "02:05|-|")]
    [InlineData("<color=#ff0000>05</color>", "05", "05|ff0000|")]
    [InlineData("<color=#ff0000>0</color>7", "07", "0|ff0000|;7|-|")]
    [InlineData("a<b>b<color=red>c</color></b>d", "abcd", "a|-|;b|-|b;c|ff0000|b;d|-|")]
    [InlineData("<color=#00ff0080>x</color>", "x", "x|00ff00@128|")]
    [InlineData("<size=50>big</size>", "big", "big|-|50")]
    [InlineData("<color=#ff0000>open", "open", "open|ff0000|")]
    [InlineData("1 < 2 <u>x</u> </b>", "1 < 2 <u>x</u> </b>", "1 < 2 <u>x</u> </b>|-|")]
    [InlineData("<color=#zzz>x</color>", "<color=#zzz>x</color>", "<color=#zzz>x</color>|-|")]
    public void RichTextParsesIntoRuns(string source, string plain, string expected)
    {
        var runs = TextRuns.Parse(source);
        Assert.Equal(plain, runs.Plain);
        Assert.Equal(expected, string.Join(";", runs.Items.Select(Describe)));
    }

    static string Describe(TextRun r)
    {
        string colour = "-";
        if (r.Color is { } c)
        {
            colour = $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}";
            if (c.A < 1) colour += "@" + (int)MathF.Round(c.A * 255);
        }
        string flags = (r.Bold ? "b" : "") + (r.Italic ? "i" : "") + (r.Size > 0 ? r.Size.ToString() : "");
        return $"{r.Text}|{colour}|{flags}";
    }

    [Fact]
    public void LabelRunsAreCachedUntilTheTextChanges()
    {
        using var game = new HeadlessGame();
        var t = new GameObject("t").AddComponent<Text>();
        t.Value = "<color=#ff0000>9</color>";
        var first = t.Runs;
        t.Value = string.Concat("<color=#ff0000>", "9", "</color>"); // equal text, new string
        Assert.Same(first, t.Runs);
        t.RichText = false;
        Assert.Equal("<color=#ff0000>9</color>", t.PlainText);
        t.RichText = true;
        t.Value = "10";
        Assert.Equal("10", t.PlainText);
    }

    static Vector2[] Fill(FillMethod m, int origin, float amount, bool clockwise = true)
    {
        var pts = new Vector2[ImageFill.MaxPoints];
        int n = ImageFill.Build(m, origin, amount, clockwise, pts);
        return pts.Take(n).Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).ToArray();
    }

    [Fact]
    public void FillShapesCoverTheFilledPart()
    {
        Assert.Empty(Fill(FillMethod.Horizontal, 0, 0));
        Assert.Equal([new(0.6f, 0), new(1, 0), new(1, 1), new(0.6f, 1)], Fill(FillMethod.Horizontal, 1, 0.4f));
        Assert.Equal([new(0, 0), new(1, 0), new(1, 0.25f), new(0, 0.25f)], Fill(FillMethod.Vertical, 0, 0.25f));
        // a quarter clockwise from the bottom: centre, bottom middle, bottom left corner, left middle
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 0), new(0, 0), new(0, 0.5f)], Fill(FillMethod.Radial360, 0, 0.25f));
        // half from the top: clockwise the right half, counter-clockwise the left
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0), new(0.5f, 0)], Fill(FillMethod.Radial360, 2, 0.5f));
        Assert.Equal([new(0.5f, 0.5f), new(0.5f, 1), new(0, 1), new(0, 0), new(0.5f, 0)], Fill(FillMethod.Radial360, 2, 0.5f, clockwise: false));
        // full: every corner
        Assert.Equal(7, Fill(FillMethod.Radial360, 0, 1).Length);
        // half of a corner pie from the bottom left, clockwise from straight up: up to the far corner
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1)], Fill(FillMethod.Radial90, 0, 0.5f));
        // a half disc from the bottom edge, filled half way clockwise from the left: the left quarter
        Assert.Equal([new(0.5f, 0), new(0, 0), new(0, 1), new(0.5f, 1)], Fill(FillMethod.Radial180, 0, 0.5f));
    }

    [Fact]
    public void ImagesFillWhenFilledOrPartlyFilled()
    {
        using var game = new HeadlessGame();
        var img = new GameObject("bar").AddComponent<Image>();
        Assert.False(img.IsFilled);
        img.FillAmount = 0.5f;
        Assert.True(img.IsFilled);
        img.FillAmount = 7;
        Assert.Equal(1f, img.FillAmount);
        img.Type = ImageType.Filled;
        Assert.True(img.IsFilled);
        Assert.All(Sprites.All, n => Assert.Equal(n, Sprite.Named(n).Name));
        Assert.Equal(new Vector2(256, 32), Sprite.Named(Sprites.Bar).Size);
    }
}

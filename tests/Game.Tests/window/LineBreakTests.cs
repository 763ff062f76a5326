/*
 * Each test lays out a text in a box a given number of letters wide and checks the lines that come
 * back. They all go through LinesOf, which also fails if the text was made smaller to fit, since
 * the breaks would then be those of another size.
 */
using System.Numerics;

namespace Brindlow.Game.Tests;

/// <summary>Where text breaks into lines, Japanese and Chinese above all, which have no blanks.</summary>
public class LineBreakTests
{
    static readonly TextLayouts layouts = new();

    [Theory]
    [InlineData("はじめてのジェムパックは2倍もらえる！", 7, "ジェムパック")]
    [InlineData("コインを500枚つかおう", 6, "500枚")]
    [InlineData("あいうえおかきく「けこ」さしすせそ", 9, "「け")]
    [InlineData("あいうえおかきくっていく", 9, "って")]
    [InlineData("ここをタップしてパニールを作ろう。", 7, "作ろう")]
    public void WhatBelongsTogetherStaysOnOneLine(string text, float letters, string together)
    {
        var lines = LinesOf(text, letters);
        // On a single line the words would be together however the breaking worked.
        Assert.True(lines.Count > 1);
        Assert.Contains(lines, line => line.Contains(together));
    }

    [Fact]
    public void ALastLineIsNotLeftWithAFewLetters()
    {
        // Filling the first line would put ten of the twelve letters there and leave two; with
        // five at least on both, the split is between 5+7 and 7+5.
        var lines = LinesOf("あいうえおかきくけこさし", 10);
        Assert.Equal(2, lines.Count);
        Assert.All(lines, line => Assert.True(line.Length >= 5, line));
    }

    [Fact]
    public void TextWithBlanksStillFillsItsLines()
    {
        // The width counts letters as wide as the text size; Latin ones are narrower, so 21
        // characters are expected within 16.
        var lines = LinesOf("Serve dishes in quick succession for bonus coins", 16);
        Assert.StartsWith("Serve dishes in quick", lines[0]);
    }

    [Fact]
    public void BlanksInARowShowAsOne() => Assert.Equal(["Màn 21"], LinesOf("Màn  21", 20));

    /// <param name="letters">The width of the box, in letters of the size of the text.</param>
    static List<string> LinesOf(string text, float letters)
    {
        var style = Palette.Body;
        // The spare half letter gives room for rounding without letting another full-width letter
        // in: 7 letters make a box of 7.5 sizes.
        var box = new Vector2((letters + 0.5f) * style.Size, 20 * style.Size);
        var layout = layouts.Lay(new TextBlock(text, style, box));
        Assert.True(layout.FontSize == style.Size, "the text was shrunk");
        return [.. layout.LineTexts];
    }
}

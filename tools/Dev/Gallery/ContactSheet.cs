/*
 * Tiles a list of picture files, four to a row, on one white PNG, each with its file name centred
 * beneath it. The cell height follows the first file's shape, and the other files are stretched to
 * that same cell. Each picture is decoded, drawn and disposed before the next one is opened.
 */
using SkiaSharp;

namespace Brindlow.Dev;

/// <summary>Many pictures of one size, small, with their names.</summary>
static class ContactSheet
{
    const int Columns = 4;
    const int CellWidth = 480;
    const int CaptionHeight = 24;
    const int Gap = 3;

    public static void Save(IReadOnlyList<string> files, string path)
    {
        // With an empty list no sheet is written, and files[0] below would throw.
        if (files.Count == 0)
            return;
        var size = SKBitmap.DecodeBounds(files[0]);
        // Multiplying first keeps the integer result: a 1280 by 720 picture gives 480 * 720 / 1280
        // = 270, while 720 / 1280 alone would be 0.
        var height = CellWidth * size.Height / size.Width;
        // Rounds up, so 5 files give (5 + 3) / 4 = 2 rows.
        var rows = (files.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Math.Min(Columns, files.Count) * CellWidth, rows * (height + CaptionHeight));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold), 15);
        using var ink = new SKPaint { IsAntialias = true };
        canvas.Clear(SKColors.White);
        foreach (var (index, file) in files.Index())
        {
            var cell = SKRect.Create(
                index % Columns * CellWidth,
                index / Columns * (height + CaptionHeight),
                CellWidth,
                height
            );
            using var picture = SKImage.FromEncodedData(file);
            canvas.DrawImage(
                picture,
                SKRect.Inflate(cell, -Gap, -Gap),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            canvas.DrawText(
                Path.GetFileNameWithoutExtension(file),
                cell.MidX,
                cell.Bottom + 14,
                SKTextAlign.Center,
                font,
                ink
            );
        }
        using var output = File.Create(path);
        sheet.Encode(output, SKEncodedImageFormat.Png, 100);
    }
}

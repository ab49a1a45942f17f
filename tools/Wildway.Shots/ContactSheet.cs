/*
 * Holds rows of labels and picture paths, then composes them into one image in memory on saving.
 * Pictures are read only in Save, so their files must still exist then.
 */
using Raylib_cs;

namespace Wildway.Shots;

/// <summary>Rows of scaled-down frames, each with its label in a dark band along the top.</summary>
internal sealed class ContactSheet(int columns)
{
    /// <summary>
    /// 400 by 225 is 16:9, like the 1280 by 720 window, so frames shrink undistorted.
    /// </summary>
    private const int TileWidth = 400;
    private const int TileHeight = 225;
    private const int Gap = 4;
    private const int LabelSize = 20;
    private static readonly Color Paper = new(24, 24, 28, 255);
    private static readonly Color Band = new(0, 0, 0, 170);

    private readonly List<IReadOnlyList<(string Label, string Path)>> _rows = new();

    public void AddRow(IReadOnlyList<(string Label, string Path)> row) => _rows.Add(row);

    public void Save(string path)
    {
        // Gaps surround the tiles, hence the extra one: 5 columns give 5 * 404 + 4 = 2024 pixels.
        var sheet = Raylib.GenImageColor(columns * (TileWidth + Gap) + Gap, _rows.Count * (TileHeight + Gap) + Gap, Paper);
        for (int row = 0; row < _rows.Count; row++)
            for (int column = 0; column < _rows[row].Count; column++)
            {
                var (label, frame) = _rows[row][column];
                int x = Gap + column * (TileWidth + Gap);
                int y = Gap + row * (TileHeight + Gap);
                var image = Raylib.LoadImage(frame);
                Raylib.ImageResize(ref image, TileWidth, TileHeight);
                Raylib.ImageDraw(ref sheet, image, new Rectangle(0, 0, TileWidth, TileHeight), new Rectangle(x, y, TileWidth, TileHeight), Color.White);
                // Native memory, not garbage collected; freed here so pictures don't pile up
                // across the sheet.
                Raylib.UnloadImage(image);
                // Follows the picture, which would otherwise cover it; 26 pixels leave 3 above and
                // below the text.
                Raylib.ImageDrawRectangle(ref sheet, x, y, TileWidth, LabelSize + 6, Band);
                Raylib.ImageDrawText(ref sheet, label, x + 6, y + 3, LabelSize, Color.White);
            }
        Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
    }
}

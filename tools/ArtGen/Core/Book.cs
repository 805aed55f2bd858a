/*
 * Collects finished pictures and texts in memory, then writes them to disk in one go. Both Add
 * overloads end in the one that takes an image, which keeps the ordered list and the path lookup
 * in step.
 */
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>Every picture and text file the generator makes, by resource path, in the order they were made.</summary>
public sealed class Book
{
    private readonly List<(string Path, SKImage Image)> pictures = [];
    private readonly Dictionary<string, SKImage> byPath = [];
    private readonly List<(string Path, string Text)> texts = [];

    public IReadOnlyList<(string Path, SKImage Image)> Pictures => pictures;

    /// <summary>
    /// An unknown path throws KeyNotFoundException, so a picture must be added before it is looked
    /// up.
    /// </summary>
    public SKImage this[string path] => byPath[path];

    public SKImage Add(string path, int width, int height, Action<SKCanvas> draw) => Add(path, Pic.Draw(width, height, draw));

    public SKImage Add(string path, SKImage image)
    {
        // Checking before the list is touched means a refused duplicate leaves the book unchanged.
        if (!byPath.TryAdd(path, image))
        {
            throw new InvalidOperationException($"Picture {path} is made twice.");
        }

        pictures.Add((path, image));
        return image;
    }

    public void AddText(string path, string text) => texts.Add((path, text));

    /// <summary>Writes every picture as "path.png" and every text as "path.json" under <paramref name="root"/>.</summary>
    public long WriteAll(string root)
    {
        long total = 0;
        foreach (var (path, image) in pictures)
        {
            var file = Path.Combine(root, path + ".png");
            PngFile.Write(image, file);
            total += new FileInfo(file).Length;
        }

        foreach (var (path, text) in texts)
        {
            var file = Path.Combine(root, path + ".json");
            // WriteAllText does not create folders, so the path's folder must exist first; an
            // existing folder is fine.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
            total += new FileInfo(file).Length;
        }

        return total;
    }
}

/*
 * Turns command-line arguments into one job, picked by the first matching branch of Run, which
 * prints a result line and returns an exit code. Most jobs start from the rig list of
 * AllRigs.Build; BuildBook then gathers the art and the rigs' pictures into a Book, which is
 * either written out or handed to the preview sheets. The icon job bypasses the book and draws
 * from its own separately scaled Pip rig. Picture paths such as Texture/Block/Plain are the keys
 * by which the sheets look pictures up, so renaming one breaks its readers.
 */
using ArtGen.Art;
using ArtGen.Core;
using ArtGen.Preview;
using ArtGen.Rigs;

namespace ArtGen;

/// <summary>Command line: an assets folder to write every picture and skeleton into, or a preview mode.</summary>
public static class Generator
{
    private const string Usage =
        "usage: ArtGen <assets folder> | --icons <folder> | --preview-skeletons <folder> | --contact-sheet <folder>";

    /// <summary>
    /// Returns 0 after a finished job and 2 when no branch matches. Each branch checks the argument
    /// count as well as the flag, so "--icons" without a folder falls through to the usage text.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == "--preview-skeletons")
        {
            Directory.CreateDirectory(args[1]);
            foreach (var rig in AllRigs.Build())
            {
                SkeletonSheet.Write(rig, args[1]);
                var box = RigPose.Bounds(rig, null, 0);
                Console.WriteLine($"{rig.Name}: setup pose spans x {box.Left:0}..{box.Right:0}, y {box.Top:0}..{box.Bottom:0} (y up, root at 0)");
            }

            Console.WriteLine($"skeleton sheets written to {args[1]}");
            return 0;
        }

        if (args.Length == 2 && args[0] == "--contact-sheet")
        {
            Directory.CreateDirectory(args[1]);
            var rigs = AllRigs.Build();
            var book = BuildBook(rigs);
            ContactSheet.Write(book, args[1]);
            BlockSheet.Write(book, args[1]);
            SceneSheet.Write(book, rigs, args[1]);
            TileSheet.Write(book, args[1]);
            foreach (var line in ContactSheet.TouchingEdges(book))
            {
                Console.WriteLine(line);
            }

            Console.WriteLine($"contact sheets written to {args[1]}");
            return 0;
        }

        if (args.Length == 2 && args[0] == "--icons")
        {
            WriteIcons(args[1]);
            return 0;
        }

        // The "--" test keeps a mistyped or incomplete flag from being taken as the name of an
        // assets folder.
        if (args.Length == 1 && !args[0].StartsWith("--", StringComparison.Ordinal))
        {
            var book = BuildBook(AllRigs.Build());
            var bytes = book.WriteAll(args[0]);
            Console.WriteLine($"{book.Pictures.Count} pictures written to {args[0]}, {bytes / 1024} KiB in all");
            return 0;
        }

        Console.Error.WriteLine(Usage);
        return 2;
    }

    /// <summary>The icon at every size as hopstack-SIZE.png (up to 512), hopstack.ico and hopstack.icns.</summary>
    private static void WriteIcons(string folder)
    {
        Directory.CreateDirectory(folder);
        var pip = PipRig.Build(IconArt.PipRigScale);
        // Draws each size once and keeps it by size, since the PNG, ICO and ICNS writers share
        // these images. A size listed twice would throw here, and an icon writer asking for a size
        // outside IconArt.Sizes would throw on lookup.
        var pictures = IconArt.Sizes.ToDictionary(size => size, size => IconArt.Draw(pip, size));
        foreach (var (size, picture) in pictures.Where(p => p.Key <= 512))
        {
            PngFile.Write(picture, Path.Combine(folder, $"hopstack-{size}.png"));
        }

        IconFile.WriteIco(Path.Combine(folder, "hopstack.ico"), size => pictures[size]);
        IconFile.WriteIcns(Path.Combine(folder, "hopstack.icns"), size => pictures[size]);
        Console.WriteLine($"icons at {string.Join(", ", IconArt.Sizes)} pixels written to {folder}");
    }

    private static Book BuildBook(IReadOnlyList<Rig> rigs)
    {
        var book = new Book();
        BlockArt.AddTo(book);
        BackgroundArt.AddTo(book);
        UiArt.AddTo(book);
        ButtonArt.AddTo(book);
        SelectionArt.AddTo(book);
        ShopArt.AddTo(book);
        LetteringArt.AddTo(book);
        FrontDoorArt.AddTo(book);
        SettingsArt.AddTo(book);
        RecordsArt.AddTo(book);
        ItemArt.AddTo(book);
        EffectArt.AddTo(book);
        foreach (var rig in rigs)
        {
            rig.Publish(book);
        }

        // Portraits are added after all rigs have published, so they follow the rigs' own pictures
        // in the book. The name check leaves out the monsters, Grub and Spiker.
        foreach (var rig in rigs)
        {
            if (AllRigs.CharacterNames.Contains(rig.Name))
            {
                book.Add($"Texture/Character/Sprite/{rig.Name}", RigPortrait.Draw(rig, 300));
            }
        }

        return book;
    }
}

/*
 * Generates the game's pictures and sounds and writes them out for inspection from the command
 * line. The first argument picks the command: sheet saves one PNG, sounds saves a WAV per clip and
 * prints its levels, and parts prints a tab-separated list. The exit code is 0 after a command and
 * 2 for an unknown or missing one.
 */
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Art.Imaging;
using Talvane.Art.Sound;

// Art tool: "sheet FILE" renders the contact sheet, "parts" lists every character part by layer.
string command = args.Length > 0 ? args[0] : "";
switch (command)
{
    case "sheet":
    {
        string path = args.Length > 1 ? args[1] : "contact-sheet.png";
        // A zoom that is missing, not a number or outside 1 to 8 quietly becomes 2.
        int zoom = args.Length > 2 && int.TryParse(args[2], out int z) && z is >= 1 and <= 8 ? z : 2;
        // with the repository's content, its catalogued keys are mapped and its looks shown too
        var catalogue = FindContent() is { } content ? ContentCatalogue.Load(content) : null;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var art = ArtGenerator.Generate(catalogue);
        Console.WriteLine($"generated {art.Atlas.Regions.Count} pictures on {art.Atlas.Pages.Count} pages, {art.Sounds.Count()} sounds in {watch.ElapsedMilliseconds} ms");
        PngWriter.Save(ContactSheet.Render(art, PartLibrary.Default, Showcase.Looks, catalogue?.Looks, zoom, args.Length > 3 ? args[3] : null, args.Length > 4 && int.TryParse(args[4], out int w) ? w : 1200), path);
        Console.WriteLine($"wrote {path}");
        return 0;
    }
    case "sounds":
    {
        string dir = args.Length > 1 ? args[1] : "sounds";
        Directory.CreateDirectory(dir);
        foreach (var clip in ArtGenerator.Generate().Sounds)
        {
            // Clip keys contain slashes; turning them into underscores keeps the files in one flat
            // folder.
            string file = Path.Combine(dir, clip.Key.Replace('/', '_') + ".wav");
            File.WriteAllBytes(file, WavWriter.Encode(clip));
            double rms = Math.Sqrt(clip.Samples.Average(v => (double)v * v)) / 32768;
            // Dividing by 32768 scales samples to 0 to 1. Widening to int first lets Math.Abs
            // handle -32768, which gives a peak of 1.00.
            Console.WriteLine($"{file}\t{clip.Seconds:0.00} s\tpeak {clip.Samples.Max(v => Math.Abs((int)v)) / 32768.0:0.00}\trms {rms:0.000}");
        }
        return 0;
    }
    case "parts":
        foreach (CharacterLayer layer in Enum.GetValues<CharacterLayer>())
        {
            foreach (var name in PartLibrary.Default.Names(layer))
                Console.WriteLine($"{layer}\t{name}\t{PartLibrary.Default.Get(layer, name).Looks}");
        }

        return 0;
    default:
        Console.Error.WriteLine("usage: Talvane.ArtTool sheet [FILE.png] [ZOOM 1-8] [SECTION] | sounds [DIR] | parts");
        return 2;
}

static string? FindContent()
{
    // Climbs from the current directory to the drive root and takes the nearest content folder
    // that holds the catalogue file. Null makes sheet run without a catalogue.
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "content", ContentCatalogue.FileName))) return Path.Combine(dir.FullName, "content");
    return null;
}

using Engine.UI;

namespace AtlasPacker;

/// <summary>
/// Packs pictures into a sprite atlas (a PNG and its JSON index).
///   interface --out DIR [--check]        draws the interface's shapes and icons into DIR/ui.png and DIR/ui.json;
///                                        with --check, only compares them with the files there
///   pack --name NAME --out DIR FILE|FOLDER... [--border NAME=L,B,R,T]...
///                                        packs PNG files (a folder: every PNG in it) into DIR/NAME.png and .json
/// </summary>
public static class Program
{
    public const string InterfaceAtlasName = "ui";

    public static int Main(string[] args)
    {
        try
        {
            return args.FirstOrDefault() switch
            {
                "interface" => Interface(args.Skip(1).ToList()),
                "pack" => PackFiles(args.Skip(1).ToList()),
                _ => Usage("Say 'interface' or 'pack'."),
            };
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    static int Interface(List<string> args)
    {
        var output = Option(args, "--out") ?? throw new ArgumentException("interface needs --out DIR.");
        var (image, index) = Packer.Pack(InterfaceAtlasName + ".png", InterfaceArt.All());
        if (args.Contains("--check")) return Check(output, image, index);
        Write(output, InterfaceAtlasName, image, index);
        return 0;
    }

    /// <summary>0 when the atlas in the folder is what the code draws now, 1 (and why) when it is not.</summary>
    public static int Check(string folder, Bitmap image, AtlasIndex index)
    {
        var problem = Difference(folder, image, index);
        if (problem == null) return 0;
        Console.Error.WriteLine($"The atlas in '{folder}' is out of date: {problem}. Run: dotnet run --project tools/AtlasPacker -- interface --out {folder}");
        return 1;
    }

    /// <summary>Why the atlas on disk differs from the one given, or null when they match.</summary>
    public static string? Difference(string folder, Bitmap image, AtlasIndex index)
    {
        var jsonPath = Path.Combine(folder, InterfaceAtlasName + ".json");
        var pngPath = Path.Combine(folder, InterfaceAtlasName + ".png");
        if (!File.Exists(jsonPath) || !File.Exists(pngPath)) return "the files are missing";
        if (File.ReadAllText(jsonPath).TrimEnd().ReplaceLineEndings() != index.ToJson().ReplaceLineEndings()) return "the index differs";
        var stored = Bitmap.ReadPng(pngPath);
        if (stored.Width != image.Width || stored.Height != image.Height) return "the image size differs";
        for (int i = 0; i < stored.Pixels.Length; i++)
            if (Math.Abs(stored.Pixels[i] - image.Pixels[i]) > 1) return $"pixel {i / 4 % image.Width},{i / 4 / image.Width} differs";
        return null;
    }

    static int PackFiles(List<string> args)
    {
        var name = Option(args, "--name") ?? throw new ArgumentException("pack needs --name NAME.");
        var output = Option(args, "--out") ?? throw new ArgumentException("pack needs --out DIR.");
        var borders = new Dictionary<string, int[]>();
        while (Option(args, "--border") is { } border) AddBorder(borders, border);
        var files = args.SelectMany<string, string>(a => Directory.Exists(a) ? Directory.EnumerateFiles(a, "*.png").Order(StringComparer.Ordinal) : [a]).ToList();
        if (files.Count == 0) return Usage("pack needs PNG files or folders.");
        var items = files.Select(f => Path.GetFileNameWithoutExtension(f))
            .Zip(files, (n, f) => new PackItem(n, Bitmap.ReadPng(f), borders.GetValueOrDefault(n))).ToList();
        var (image, index) = Packer.Pack(name + ".png", items);
        Write(output, name, image, index);
        return 0;
    }

    static void AddBorder(Dictionary<string, int[]> borders, string text)
    {
        var parts = text.Split('=', 2);
        var values = parts.Length == 2 ? parts[1].Split(',').Select(int.Parse).ToArray() : [];
        if (values.Length != 4) throw new FormatException($"A border is NAME=LEFT,BOTTOM,RIGHT,TOP, not '{text}'.");
        borders[parts[0]] = values;
    }

    static void Write(string folder, string name, Bitmap image, AtlasIndex index)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), image.ToPng());
        File.WriteAllText(Path.Combine(folder, name + ".json"), index.ToJson() + Environment.NewLine);
        Console.WriteLine($"Wrote {index.Sprites.Count} sprites into {Path.Combine(folder, name)}.png ({image.Width}×{image.Height}).");
    }

    /// <summary>Takes "--name VALUE" out of the arguments and answers VALUE, or null when absent.</summary>
    static string? Option(List<string> args, string name)
    {
        int at = args.IndexOf(name);
        if (at < 0 || at + 1 >= args.Count) return null;
        var value = args[at + 1];
        args.RemoveRange(at, 2);
        return value;
    }

    static int Usage(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine("Usage: AtlasPacker interface --out DIR [--check] | pack --name NAME --out DIR FILE|FOLDER... [--border NAME=L,B,R,T]");
        return 2;
    }
}

using Engine.UI;

namespace AtlasPacker;

/// <summary>
/// Packs pictures into a sprite atlas (a PNG and its JSON index).
///   interface --out DIR [--check]        draws the interface's shapes and icons into DIR/ui.png and DIR/ui.json;
///                                        with --check, only compares them with the files there
///   accessories [--check]                renders the accessory catalogue's icons into content/ui/accessory-icons.png
///                                        and .json and the remote copy the content server publishes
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
                "accessories" => Accessories(args.Contains("--check")),
                "pack" => PackFiles(args.Skip(1).ToList()),
                _ => Usage("Say 'interface', 'accessories' or 'pack'."),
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

    /// <summary>The built-in accessory icon atlas and its remote copy, which differ only in the picture's file name.</summary>
    public static IEnumerable<(string Folder, string Name, Bitmap Image, AtlasIndex Index)> AccessoryAtlases()
    {
        var runtime = new Engine.Runtime();
        runtime.Logs.Capture = true;
        var icons = AccessoryIcons.All();
        foreach (var problem in runtime.Logs.Entries.Where(e => e.Level >= Engine.LogLevel.Warning)) Console.Error.WriteLine(problem.Message);
        foreach (var (folder, name) in new[] { (Engine.ContentFolder.FileOf(Engine.ContentFolder.Pictures), AccessorySystem.DataDB.BuiltInIconAtlas), (Engine.ContentFolder.FileOf(RemoteIconFolder), RemoteIconAtlas) })
        {
            var (image, index) = Packer.Pack(name + ".png", icons);
            yield return (folder, name, image, index);
        }
    }

    public const string RemoteIconFolder = "remote/Assets/_Accessory System/Scripts/ConfigRemote";
    public const string RemoteIconAtlas = "icon_atlas_01";
    public const string RemoteIndexExtension = ".spriteatlasv2";

    static int Accessories(bool check)
    {
        int result = 0;
        foreach (var (folder, name, image, index) in AccessoryAtlases())
        {
            var indexFile = name + (name == RemoteIconAtlas ? RemoteIndexExtension : ".json");
            if (check) result |= Check(folder, name, indexFile, image, index);
            else Write(folder, name, indexFile, image, index);
        }
        return result;
    }

    /// <summary>0 when the atlas in the folder is what the code draws now, 1 (and why) when it is not.</summary>
    public static int Check(string folder, Bitmap image, AtlasIndex index) => Check(folder, InterfaceAtlasName, InterfaceAtlasName + ".json", image, index);

    static int Check(string folder, string name, string indexFile, Bitmap image, AtlasIndex index)
    {
        var problem = Difference(folder, name, indexFile, image, index);
        if (problem == null) return 0;
        Console.Error.WriteLine($"The atlas '{name}' in '{folder}' is out of date: {problem}. Run the atlas packer again (see README.md).");
        return 1;
    }

    /// <summary>Why the interface atlas on disk differs from the one given, or null when they match.</summary>
    public static string? Difference(string folder, Bitmap image, AtlasIndex index) => Difference(folder, InterfaceAtlasName, InterfaceAtlasName + ".json", image, index);

    /// <summary>Why an atlas on disk (its picture NAME.png and its index file) differs from the one given, or null when they match.</summary>
    public static string? Difference(string folder, string name, string indexFile, Bitmap image, AtlasIndex index)
    {
        var jsonPath = Path.Combine(folder, indexFile);
        var pngPath = Path.Combine(folder, name + ".png");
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

    static void Write(string folder, string name, Bitmap image, AtlasIndex index) => Write(folder, name, name + ".json", image, index);

    static void Write(string folder, string name, string indexFile, Bitmap image, AtlasIndex index)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), image.ToPng());
        File.WriteAllText(Path.Combine(folder, indexFile), index.ToJson() + Environment.NewLine);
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
        Console.Error.WriteLine("Usage: AtlasPacker interface --out DIR [--check] | accessories [--check] | pack --name NAME --out DIR FILE|FOLDER... [--border NAME=L,B,R,T]");
        return 2;
    }
}

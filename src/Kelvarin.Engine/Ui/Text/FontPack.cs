using System.Reflection.PortableExecutable;

namespace Kelvarin.Engine.Ui;

/// <summary>Unpacks font files from the embedded assembly that the typeface is distributed in.</summary>
internal static class FontPack
{
    public static byte[] Read(string fileName)
    {
        using var image = new PEReader(typeof(FontPack).Assembly.GetManifestResourceStream("Inter")!);
        var resources = image.PEHeaders.CorHeader!.ResourcesDirectory;
        var section = image.GetSectionData(resources.RelativeVirtualAddress).GetContent(0, resources.Size);

        // The assembly has one resource: its length, then an index of (path, offset, length), then the files.
        using var reader = new BinaryReader(new MemoryStream([.. section]));
        reader.ReadInt32();
        var filesStart = 2 * sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, length) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path.EndsWith(fileName, StringComparison.Ordinal))
                return section.AsSpan(filesStart + offset, length).ToArray();
        }

        throw new FileNotFoundException("The font is not in the pack.", fileName);
    }
}

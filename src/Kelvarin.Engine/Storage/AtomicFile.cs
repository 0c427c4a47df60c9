using System.Text;

namespace Kelvarin.Engine.Storage;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a kill at any moment leaves either the old or the new text.</summary>
    public static void Write(string path, string text)
    {
        var draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}

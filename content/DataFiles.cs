using System.Reflection;

namespace Wendlestrut.Content;

/// <summary>The tables and the font, which travel inside this assembly.</summary>
public static class DataFiles
{
    static Assembly Home => typeof(DataFiles).Assembly;

    /// <summary>The text of a file, by its path below content/.</summary>
    public static string Read(string path)
    {
        using Stream stream = Home.GetManifestResourceStream(path) ?? throw new FileNotFoundException(null, path);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The paths of the files in and below a folder, in name order.</summary>
    public static string[] In(string folder) =>
        [
            .. Home.GetManifestResourceNames()
                .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
}

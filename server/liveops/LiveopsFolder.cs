using System.Reflection;
using System.Security.Cryptography;
using System.Text.Json;

namespace Wendlestrut.Server.Liveops;

/// <summary>
/// The live-ops files an operator edits: the inbox index, the placements, the posts, their pictures and the pages. The
/// game's own copies travel inside this assembly; each start copies those the folder lacks and brings up to date those
/// the operator left as they came, so a game update reaches players and an operator's change or removal stays.
/// </summary>
sealed class LiveopsFolder
{
    public const string FolderName = "liveops";
    public const string IndexFile = "index.json";
    public const string PlacementsFile = "placements.json";

    // What each authored file was when it was last copied, so that an operator's own edits are told apart.
    const string CopiedFile = ".authored.json";
    const string ResourcePrefix = "liveops/";

    readonly Action<string> warn;

    public LiveopsFolder(string serverFolder, Action<string> warn)
    {
        Root = Path.GetFullPath(Path.Combine(serverFolder, FolderName));
        this.warn = warn;
    }

    public string Root { get; }

    /// <summary>Copies the authored files the folder lacks, and replaces those nobody changed since they were copied.</summary>
    public void CopyAuthored()
    {
        Directory.CreateDirectory(Root);
        string record = Path.Combine(Root, CopiedFile);
        Dictionary<string, string> copied = ReadRecord(record);
        Assembly home = typeof(LiveopsFolder).Assembly;
        foreach (string resource in home.GetManifestResourceNames())
        {
            if (!resource.StartsWith(ResourcePrefix, StringComparison.Ordinal))
                continue;
            string relative = resource[ResourcePrefix.Length..];
            using Stream stream = home.GetManifestResourceStream(resource)!;
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            byte[] authored = buffer.ToArray();
            string digest = Digest(authored);
            if (PathOf(relative) is not { } target)
                continue;
            bool present = File.Exists(target);
            bool wasCopied = copied.TryGetValue(relative, out string? before);
            // Removed by the operator, or changed by him: his folder wins.
            if (wasCopied && (!present || Digest(File.ReadAllBytes(target)) != before))
                continue;
            if (present && !wasCopied)
                continue;
            if (before == digest)
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, authored);
            copied[relative] = digest;
        }
        File.WriteAllText(record, JsonSerializer.Serialize(copied, Wire.WireTypes.Default.DictionaryStringString));
    }

    /// <summary>
    /// The full path of a file below the folder, or null for any name that would leave it: the name comes from a
    /// request, and the server's settings and store sit right beside this folder.
    /// </summary>
    public string? PathOf(string relative)
    {
        if (relative.Length == 0 || relative.Contains('\\') || relative.Contains('\0'))
            return null;
        foreach (string step in relative.Split('/'))
        {
            if (step.Length == 0 || step.StartsWith('.'))
                return null;
        }
        string full = Path.GetFullPath(Path.Combine(Root, relative));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>A file's text, or null when it is missing or cannot be read.</summary>
    public string? ReadText(string relative)
    {
        if (PathOf(relative) is not { } path || !File.Exists(path))
            return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            warn($"{FolderName}/{relative} could not be read ({problem.Message}).");
            return null;
        }
    }

    Dictionary<string, string> ReadRecord(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), Wire.WireTypes.Default.DictionaryStringString)
                ?? [];
        }
        catch (Exception problem) when (problem is JsonException or IOException)
        {
            // Without the record every file counts as the operator's: nothing of his is overwritten.
            warn($"{FolderName}/{CopiedFile} could not be read ({problem.Message}); no file is brought up to date.");
            return [];
        }
    }

    static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}

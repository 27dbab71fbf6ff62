namespace Wendlestrut.Engine;

/// <summary>
/// Content by path, built on first use and then kept. Either kind of slash and either case will do. Asking for a
/// component gives the one on a template's root. What is registered here is the whole program's, in its
/// <see cref="ContentCatalogue"/>; the rest speaks for the current game's <see cref="StageAssets"/>.
/// </summary>
public static class Assets
{
    static StageAssets? Here => Stage.CurrentOrNone?.Assets;

    /// <inheritdoc cref="ContentCatalogue.Register"/>
    public static void Register(string path, Func<object> build) => ContentCatalogue.Shared.Register(path, build);

    /// <summary>The asset at a path, built now if need be; null when there is none of that kind.</summary>
    public static T? Load<T>(string path)
        where T : class => Here is { } here ? here.Load<T>(path) : StageAssets.LoadShared<T>(path);

    /// <inheritdoc cref="StageAssets.LoadAll"/>
    public static T[] LoadAll<T>(string folder)
        where T : class => (Here ?? new StageAssets(ContentCatalogue.Shared)).LoadAll<T>(folder);

    /// <inheritdoc cref="StageAssets.LoadInBackground"/>
    public static AssetRequest<T> LoadInBackground<T>(string path)
        where T : class => Stage.Current.Assets.LoadInBackground<T>(path);

    /// <inheritdoc cref="StageAssets.WaitForBackgroundLoads"/>
    public static void WaitForBackgroundLoads() => Stage.Current.Assets.WaitForBackgroundLoads();
}

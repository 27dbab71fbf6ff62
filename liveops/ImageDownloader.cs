namespace Korvane.Liveops.Messaging;

/// <summary>Post pictures and thumbnails, downloaded once and kept on disk.</summary>
public sealed partial class ImageDownloader
{
    internal const string CacheFolder = "LiveopsMessaging/Images/";
}

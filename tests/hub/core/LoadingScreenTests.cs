/*
 * Checks which splash object LoadingScreen picks for a given screen size. Each case resizes a
 * headless host, builds the screen with a separately named object for every framing, and compares
 * the name of the one chosen.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests;

public class LoadingScreenTests
{
    /// <summary>
    /// Long side over short side decides: 2400 by 1080, about 2.22, is folded, while 2200 by 1000,
    /// 2.2, is still plain. At the other end 1.25 is unfolded and 1.4 plain.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, "videoLandscapeFoldz")]
    [InlineData(1080, 2400, "videoPortraitFoldz")]
    [InlineData(2000, 1600, "videoLandscapeUnfoldz")]
    [InlineData(1600, 2000, "videoPortrailUnfoldz")]
    [InlineData(1920, 1080, "videoLandscape")]
    [InlineData(1080, 1920, "videoPortrait")]
    [InlineData(2200, 1000, "videoLandscape")]
    [InlineData(1000, 1400, "videoPortrait")]
    public void TheSplashIsFramedForTheShapeOfTheScreen(int width, int height, string framing)
    {
        Frame((width, height), framing);

        static void Frame((int width, int height) size, string framing)
        {
            using var host = new HeadlessHost();
            host.Resize(size.width, size.height);
            var owner = new SceneObject(host.Stage, "loadingScreen");
            // The owner is inactive before the component is added and stays so; the test only asks
            // the getters. The object names must match the rows' text exactly,
            // "videoPortrailUnfoldz" included.
            owner.SetActive(false);
            LoadingScreen loading = owner.Add(
                new LoadingScreen
                {
                    Hub = Hub.HubStart.OnHold(host.Stage, new KorvanePlusSystem()),
                    VideoPortrait = new SceneObject(host.Stage, "videoPortrait"),
                    VideoLandscape = new SceneObject(host.Stage, "videoLandscape"),
                    VideoPortraitFoldz = new SceneObject(host.Stage, "videoPortraitFoldz"),
                    VideoLandscapeFoldz = new SceneObject(host.Stage, "videoLandscapeFoldz"),
                    VideoPortrailUnfoldz = new SceneObject(host.Stage, "videoPortrailUnfoldz"),
                    VideoLandscapeUnfoldz = new SceneObject(host.Stage, "videoLandscapeUnfoldz"),
                    SpinningBackground = new SceneObject(host.Stage, "SpinningBackground"),
                }
            );
            SceneObject chosen = loading.IsLandscape ? loading.GetVideoLandscape() : loading.GetVideoPortrait();
            Assert.Equal(framing, chosen.Name);
        }
    }
}

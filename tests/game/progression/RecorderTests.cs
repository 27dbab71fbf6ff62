using StbImageSharp;
using Vimora;

namespace Wendlestrut.Tests.Progression;

public class RecorderTests
{
    /// <summary>
    /// Each capture is one shade of red lighter than the last, striped in green every three pixels, with a few pixels
    /// of their own in every ten.
    /// </summary>
    sealed class CountingSource : ICaptureSource
    {
        byte captures;

        public float Aspect => 2;

        public Pixel[] Last { get; private set; } = [];

        public void CopyTo(RenderTarget slot, Rect part)
        {
            Assert.Equal(new Rect(0.25f, 0, 0.5f, 1), part);
            captures++;
            for (int i = 0; i < slot.Pixels.Length; i++)
                slot.Pixels[i] = new Pixel(captures, (byte)(i / 3 % 2), i % 10 < 4 ? (byte)i : (byte)0);
            slot.MarkChanged();
            Last = [.. slot.Pixels];
        }
    }

    /// <summary>Captures that take turns being one colour, all different, and all different and see-through.</summary>
    sealed class ChangingSource : ICaptureSource
    {
        public float Aspect => 1;

        public List<Pixel[]> Captured { get; } = [];

        public void CopyTo(RenderTarget slot, Rect part)
        {
            int turn = Captured.Count;
            for (int i = 0; i < slot.Pixels.Length; i++)
            {
                slot.Pixels[i] = (turn % 3) switch
                {
                    0 => new Pixel(9, 9, (byte)turn),
                    1 => new Pixel((byte)i, (byte)turn, 3),
                    _ => new Pixel((byte)turn, (byte)i, 7, (byte)(i * 5)),
                };
            }
            slot.MarkChanged();
            Captured.Add([.. slot.Pixels]);
        }
    }

    [Fact]
    public void EveryKeptFrameComesBackAsCapturedWhetherItPacksSmallOrLarge() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var camera = new SceneObject("Camera").Add<Camera>();
            var recorder = camera.Owner.Add(new Recorder { m_Width = 16 });
            var source = new ChangingSource();

            recorder.Record();
            for (int i = 0; i < 100; i++)
                recorder.UpdateAndCaptureFrame(0.2f, source);

            int kept = recorder.actualFramesSaved;
            for (int frame = 0; frame < kept; frame++)
                Assert.Equal(source.Captured[^(kept - frame)], recorder.GetRecordedFrame(frame)!.Pixels);
        });

    [Fact]
    public void TheRingKeepsTheLastFramesUntilItIsFlushed() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var camera = new SceneObject("Camera").Add<Camera>();
            var recorder = camera.Owner.Add(new Recorder { m_Width = 8 });
            var source = new CountingSource();

            recorder.Record();
            for (int i = 0; i < 100; i++)
                recorder.UpdateAndCaptureFrame(0.2f, source);
            Assert.Equal(
                (45, 56, 100),
                (
                    recorder.actualFramesSaved,
                    recorder.GetRecordedFrame(0)!.Pixels[0].R,
                    recorder.GetRecordedFrame(44)!.Pixels[0].R
                )
            );
            Assert.Equal(source.Last, recorder.GetRecordedFrame(44)!.Pixels);

            recorder.FlushMemory();
            recorder.Save();
            Assert.Null(recorder.playbackTexture);
            Assert.StartsWith("Nothing to save", Assert.Single(host.Logged(LogLevel.Warning)));

            recorder.Setup(autoAspect: false, width: 2, height: 9, fps: 12.9f, bufferSize: 0, repeat: -5, quality: 150);
            Assert.Equal(
                (8, 9, 12, 0.1f, -1, 100),
                (
                    recorder.m_Width,
                    recorder.m_Height,
                    recorder.m_FramePerSecond,
                    recorder.m_BufferSize,
                    recorder.m_Repeat,
                    recorder.m_Quality
                )
            );
        });

    /// <summary>Captures in turn: one colour, short opaque runs among odd pixels, translucent noise.</summary>
    sealed class MixedSource : ICaptureSource
    {
        readonly Random random = new(7);
        int captures;

        public float Aspect => 1;

        public List<Pixel[]> Captured { get; } = [];

        public void CopyTo(RenderTarget slot, Rect part)
        {
            int kind = captures++ % 3;
            for (int i = 0; i < slot.Pixels.Length; i++)
            {
                slot.Pixels[i] = kind switch
                {
                    0 => new Pixel(9, 8, 7),
                    1 => new Pixel((byte)(i / 150), (byte)(i % 7 < 4 ? 0 : i % 7), 200),
                    _ => new Pixel((byte)random.Next(4), 3, 3, (byte)random.Next(250, 256)),
                };
            }
            slot.MarkChanged();
            Captured.Add([.. slot.Pixels]);
        }
    }

    [Fact]
    public void EveryKeptFrameComesBackAsItWasCaptured() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var camera = new SceneObject("Camera").Add<Camera>();
            var recorder = camera.Owner.Add(
                new Recorder
                {
                    m_Width = 40,
                    m_Height = 30,
                    m_AutoAspect = false,
                }
            );
            var source = new MixedSource();

            recorder.Record();
            for (int i = 0; i < 50; i++)
                recorder.UpdateAndCaptureFrame(0.2f, source);
            for (int frame = 0; frame < recorder.actualFramesSaved; frame++)
                Assert.Equal(
                    source.Captured[50 - recorder.actualFramesSaved + frame],
                    recorder.GetRecordedFrame(frame)!.Pixels
                );
        });

    [Fact]
    public void ARunsClipIsSavedAndSharedOnceItsCardIsUp() =>
        Isolated.Run(static () =>
        {
            using var driver = new Driver(new Setup { Distance = 100 });
            var menus = driver.Game.mainButtons;
            var sharing = menus.gameplayRecorder!;
            driver.Walk(5);
            driver.Fall();

            // The game never makes this offer by itself while its upload button is switched off.
            menus.shouldShowUploadCanvas = true;
            driver.Click("UploadClip");
            driver.WaitForClip();
            driver.WaitUntil(() => sharing.didUpload);

            Assert.True(File.Exists(sharing.LastFile));
            Assert.EndsWith("/dl/", sharing.m_TweetText);
            Assert.Single(
                File.ReadLines(Path.Combine(App.DataFolder, "analytics.log")),
                line => line.Contains("gifShare")
            );
            driver.Click("DontUpload");
            driver.Restart();
        });

    static Driver OpenStickerEditor()
    {
        var driver = new Driver(new Setup { Distance = 100 });
        driver.Walk(3);
        driver.OpenLink("wendlestrut://makesticker");
        driver.Wait(2);
        Assert.True(driver.Game.IsInStickerEditor);
        return driver;
    }

    static void RecordClip(Driver driver)
    {
        driver.Click("RecordSticker");
        driver.Wait(5.3f);
        driver.WaitForClip();
    }

    [Fact]
    public void TheDollFollowsTheMouseAndItsClipIsSaved() =>
        Isolated.Run(static () =>
        {
            using var driver = OpenStickerEditor();
            var doll = (BiPed)driver.Game.characterTurnTable.GetSelectedSlice(CharacterSlice.Type.Legs)!;
            Vector2 Head() => driver.PixelOf(doll.headCenter);
            var start = Head();

            driver.Drag(start, start + new Vector2(220, -40), frames: 40);
            Assert.InRange(Head().X - start.X, 80, 300);
            Assert.Empty(driver.Game.stickerEditorMenu.currentTouches);

            RecordClip(driver);
            driver.Click("KeepSticker");
            using var gif = File.OpenRead(Path.Combine(App.DataFolder, "tmp.gif"));
            Assert.InRange(ImageResult.AnimatedGifFramesFromStream(gif).Count(), 44, 45);

            driver.Click("LeaveStickers");
            Assert.True(driver.Game.IsInCharacterSelect);
        });

    [Fact]
    public void AClipThatCannotBeWrittenLeavesAWayBack() =>
        Isolated.Run(static () =>
        {
            using var driver = OpenStickerEditor();
            Directory.CreateDirectory(Path.Combine(App.DataFolder, "tmp.gif"));

            RecordClip(driver);

            Assert.False(driver.Game.mainButtons.gameplayRecorder!.HasSaved);
            Assert.Contains(
                driver.Host.Logged(LogLevel.Warning),
                line => line.StartsWith("The clip could not be saved")
            );
            driver.Click("LeaveStickers");
        });

    [Fact]
    public void AHubScreenInFrontTakesTheEditorsKeysAndAClipItStoppedStillEnds() =>
        Isolated.Run(static () =>
        {
            using var driver = OpenStickerEditor();
            var editor = driver.Game.stickerEditorMenu;
            WendleKorvanePlus.ShowSignup();
            driver.Wait(1);

            driver.Tap(Key.Return);
            driver.Wait(0.5f);
            Assert.Equal("Posing", editor.animator.State);

            // The world stands still behind the hub through the whole count-in and clip.
            editor.StartRecording();
            driver.Wait(editor.recordPrewarmTime + editor.recordTime + 1);
            driver.Tap(Key.Escape);
            driver.WaitUntil(() => !WendleKorvanePlus.IsScreenUp);
            driver.WaitForClip();
            driver.Click("KeepSticker");
            driver.Click("LeaveStickers");
        });
}

/*
 * Checks the clip recorder twice over: alone, with made-up pictures, and inside the game. The
 * first tests feed a Recorder from an ICaptureSource that keeps copies of what it drew, then
 * compare the kept frames with those copies pixel by pixel. The later ones use a Driver to save,
 * share or abandon a clip after a run and in the sticker editor. OpenStickerEditor and RecordClip
 * bring the game to the state those tests start from, and the clip is written to the app's data
 * folder.
 */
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
        /// <summary>
        /// A byte is enough for the 100 captures made here, so the red of a frame is its capture
        /// number.
        /// </summary>
        byte captures;

        public float Aspect => 2;

        public Pixel[] Last { get; private set; } = [];

        public void CopyTo(RenderTarget slot, Rect part)
        {
            // The source is twice as wide as high, so a square frame takes the middle half of its
            // width: 0.5 * 2 = 1, with 0.25 left over on either side.
            Assert.Equal(new Rect(0.25f, 0, 0.5f, 1), part);
            captures++;
            for (int i = 0; i < slot.Pixels.Length; i++)
                slot.Pixels[i] = new Pixel(captures, (byte)(i / 3 % 2), i % 10 < 4 ? (byte)i : (byte)0);
            slot.MarkChanged();
            // This is a copy, so that later drawing into the same target cannot change what the
            // test compares with.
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
                // A plain frame, an opaque one and a see-through one take turns, so neighbouring
                // frames differ greatly in how well they pack. The alpha i * 5 wraps round in a
                // byte: pixel 52 gives 260, stored as 4.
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
    public void EveryKeptFrameComesBackAsCapturedWhetherItPacksSmallOrLarge()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add<Camera>();
        var recorder = camera.Owner.Add(new Recorder { Width = 16 });
        var source = new ChangingSource();

        recorder.Record();
        for (int i = 0; i < 100; i++)
            recorder.UpdateAndCaptureFrame(0.2f, source);

        int kept = recorder.ActualFramesSaved;
        // Frame 0 is the oldest one kept. With 45 kept it matches ^45, and frame 44 matches ^1,
        // the last capture.
        for (int frame = 0; frame < kept; frame++)
            Assert.Equal(source.Captured[^(kept - frame)], recorder.GetRecordedFrame(frame)!.Pixels);
    }

    [Fact]
    public void TheRingKeepsTheLastFramesUntilItIsFlushed()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add<Camera>();
        var recorder = camera.Owner.Add(new Recorder { Width = 8 });
        var source = new CountingSource();

        recorder.Record();
        for (int i = 0; i < 100; i++)
            recorder.UpdateAndCaptureFrame(0.2f, source);
        // The ring holds 45 frames, so of 100 captures numbers 56 to 100 remain: 100 - 45 + 1 =
        // 56.
        Assert.Equal(
            (45, 56, 100),
            (
                recorder.ActualFramesSaved,
                recorder.GetRecordedFrame(0)!.Pixels[0].R,
                recorder.GetRecordedFrame(44)!.Pixels[0].R
            )
        );
        Assert.Equal(source.Last, recorder.GetRecordedFrame(44)!.Pixels);

        // Flushing leaves nothing to encode, so Save must warn and make no playback texture.
        recorder.FlushMemory();
        recorder.Save();
        Assert.Null(recorder.PlaybackTexture);
        Assert.StartsWith("Nothing to save", Assert.Single(host.Logged(LogLevel.Warning)));

        // Values out of range are brought to the nearest limit: width 2 to 8, buffer 0 to 0.1,
        // repeat -5 to -1, quality 150 to 100. The frame rate 12.9 is cut to 12, and height 9
        // stands because the automatic aspect is off.
        recorder.Setup(autoAspect: false, width: 2, height: 9, fps: 12.9f, bufferSize: 0, repeat: -5, quality: 150);
        Assert.Equal(
            (8, 9, 12, 0.1f, -1, 100),
            (
                recorder.Width,
                recorder.Height,
                recorder.FramePerSecond,
                recorder.BufferSize,
                recorder.Repeat,
                recorder.Quality
            )
        );
    }

    /// <summary>Captures in turn: one colour, short opaque runs among odd pixels, translucent noise.</summary>
    sealed class MixedSource : ICaptureSource
    {
        /// <summary>
        /// The fixed seed gives the same noise on every run, so a failure can be repeated.
        /// </summary>
        readonly Random random = new(7);
        int captures;

        public float Aspect => 1;

        public List<Pixel[]> Captured { get; } = [];

        public void CopyTo(RenderTarget slot, Rect part)
        {
            int kind = captures++ % 3;
            for (int i = 0; i < slot.Pixels.Length; i++)
            {
                // In the second kind red changes every 150 pixels, and of each seven pixels four
                // are alike and three differ. In the third, alpha runs from 250 to 255, since the
                // upper bound of Next is exclusive, so a few pixels are opaque among the
                // translucent ones.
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
    public void EveryKeptFrameComesBackAsItWasCaptured()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add<Camera>();
        var recorder = camera.Owner.Add(
            new Recorder
            {
                Width = 40,
                Height = 30,
                AutoAspect = false,
            }
        );
        var source = new MixedSource();

        recorder.Record();
        for (int i = 0; i < 50; i++)
            recorder.UpdateAndCaptureFrame(0.2f, source);
        // The first kept frame is capture 50 minus the number saved: with 45 saved, frame 0 is
        // capture 5, counted from zero.
        for (int frame = 0; frame < recorder.ActualFramesSaved; frame++)
            Assert.Equal(
                source.Captured[50 - recorder.ActualFramesSaved + frame],
                recorder.GetRecordedFrame(frame)!.Pixels
            );
    }

    [Fact]
    public void ARunsClipIsSavedAndSharedOnceItsCardIsUp()
    {
        using var driver = new Driver(new Setup { Distance = 100 });
        var menus = driver.Game.MainButtons;
        var sharing = menus.GameplayRecorder!;
        driver.Walk(5);
        driver.Fall();

        // The game never makes this offer by itself while its upload button is switched off.
        menus.ShouldShowUploadCanvas = true;
        driver.Click("UploadClip");
        driver.WaitForClip();
        driver.WaitUntil(() => sharing.DidUpload);

        Assert.True(File.Exists(sharing.LastFile));
        Assert.EndsWith("/dl/", sharing.TweetText);
        // Exactly one line may mention the share, so a clip logged twice fails as well as one not
        // logged.
        Assert.Single(File.ReadLines(Path.Combine(App.DataFolder, "analytics.log")), line => line.Contains("gifShare"));
        driver.Click("DontUpload");
        driver.Restart();
    }

    /// <summary>
    /// Enters the editor by a link in the middle of a walk and waits for the change to finish. The
    /// caller owns the driver returned and has to dispose it.
    /// </summary>
    static Driver OpenStickerEditor()
    {
        var driver = new Driver(new Setup { Distance = 100 });
        driver.Walk(3);
        driver.OpenLink("wendlestrut://makesticker");
        driver.Wait(2);
        Assert.True(driver.Game.IsInStickerEditor);
        return driver;
    }

    /// <summary>
    /// The pause must outlast the count-in and the recording together. WaitForClip then waits for
    /// the clip itself.
    /// </summary>
    static void RecordClip(Driver driver)
    {
        driver.Click("RecordSticker");
        driver.Wait(5.3f);
        driver.WaitForClip();
    }

    [Fact]
    public void TheDollFollowsTheMouseAndItsClipIsSaved()
    {
        using var driver = OpenStickerEditor();
        var doll = (BiPed)driver.Game.CharacterTurnTable.GetSelectedSlice(SliceType.Legs)!;
        // Works out the head's place on the screen anew at each call, so it can be compared before
        // and after the drag.
        Vector2 Head() => driver.PixelOf(doll.HeadCenter);
        var start = Head();

        driver.Drag(start, start + new Vector2(220, -40), frames: 40);
        // The head must clearly follow the drag of 220 pixels but need not match it, hence the
        // wide range.
        Assert.InRange(Head().X - start.X, 80, 300);
        Assert.Empty(driver.Game.StickerEditorMenu.CurrentTouches);

        RecordClip(driver);
        driver.Click("KeepSticker");
        using var gif = File.OpenRead(Path.Combine(App.DataFolder, "tmp.gif"));
        // The frames are decoded one by one as Count asks for them, so the stream has to stay open
        // until it is done.
        Assert.InRange(ImageResult.AnimatedGifFramesFromStream(gif).Count(), 44, 45);

        driver.Click("LeaveStickers");
        Assert.True(driver.Game.IsInCharacterSelect);
    }

    [Fact]
    public void AClipThatCannotBeWrittenLeavesAWayBack()
    {
        using var driver = OpenStickerEditor();
        // A directory with the clip's name makes writing the file fail.
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "tmp.gif"));

        RecordClip(driver);

        Assert.False(driver.Game.MainButtons.GameplayRecorder!.HasSaved);
        Assert.Contains(driver.Host.Logged(LogLevel.Warning), line => line.StartsWith("The clip could not be saved"));
        driver.Click("LeaveStickers");
    }

    [Fact]
    public void AHubScreenInFrontTakesTheEditorsKeysAndAClipItStoppedStillEnds()
    {
        using var driver = OpenStickerEditor();
        var editor = driver.Game.StickerEditorMenu;
        WendleKorvanePlus.ShowSignup(driver.Stage);
        driver.Wait(1);

        driver.Tap(Key.Return);
        driver.Wait(0.5f);
        // Return would have set the editor recording, so a state still at Posing shows that the
        // hub's screen kept the key.
        Assert.Equal("Posing", editor.Animator.State);

        // The world stands still behind the hub through the whole count-in and clip.
        editor.StartRecording();
        // This is a second longer than the count-in and clip together, so the whole recording
        // would be over if the world were moving.
        driver.Wait(editor.RecordPrewarmTime + editor.RecordTime + 1);
        driver.Tap(Key.Escape);
        driver.WaitUntil(() => !WendleKorvanePlus.IsScreenUp(driver.Stage));
        driver.WaitForClip();
        driver.Click("KeepSticker");
        driver.Click("LeaveStickers");
    }
}

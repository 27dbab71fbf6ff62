namespace Korvane.Audio;

/// <summary>The game's sound systems, as properties of the stage that runs it.</summary>
public static class AudioSystems
{
    extension(Stage stage)
    {
        public AudioManager? AudioManager =>
            stage.Services.Remembered(static stage => stage.Scenes.Find<AudioManager>());

        public MusicPlayer? MusicPlayer => stage.Services.Remembered(static stage => stage.Scenes.Find<MusicPlayer>());
    }
}

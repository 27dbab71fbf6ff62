using System.Runtime.InteropServices;
using DovuzEzidorErarazo;

namespace Wendlestrut.Progression;

public static partial class WendleChallenges
{
    /// <summary>A look, as the five bytes that travel in a payload.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct CharacterCustomisation
    {
        public byte Legs;
        public byte Body;
        public byte Head;
        public byte Badge;
        public byte BeFemale;
    }

    /// <summary>A run in one world against recorded opponents.</summary>
    public struct ChallengeInfo
    {
        public struct Player
        {
            public string? username;
            public string? avatarURL;
        }

        public struct Opponent
        {
            public Player player;
            public string? sessionId;
            public CharacterCustomisation characterCustomization;
            public World? world;
            public int startingDistance;
            public InputRecording? recordedInput;

            /// <summary>Whether <see cref="bestScoreValue"/> is final.</summary>
            public bool hasSetScore;

            /// <summary>Points, or seconds in a timed world.</summary>
            public double bestScoreValue;
        }

        public bool hasPerformedInChallenge;
        public World? world;
        public int startingDistance;
        public Player localPlayer;
        public int bestOpponentIndex;
        public Opponent[]? opponents;

        public readonly bool IsValidChallenge => world != null;

        public readonly bool IsTimed => world?.scoreType == World.ScoreType.TIMED;

        /// <summary>All zero when there is no such opponent.</summary>
        public readonly Opponent OpponentAt(int index) =>
            opponents != null && index >= 0 && index < opponents.Length ? opponents[index] : default;
    }

    const string StartingDistanceKey = "startingDistance";
    const string CharacterKey = "character";
    const string InputKey = "input";

    /// <summary>Packs the player's run so that it can be somebody's opponent.</summary>
    public static byte[] BuildPayload()
    {
        // The walker stands half a unit short of the line that the run is measured from.
        const float SpawnToStartLine = 0.55f;

        var game = Game.Instance;
        var saved = Inventory.Instance;
        var look = new CharacterCustomisation
        {
            Legs = (byte)saved.SelectedLegs.Value,
            Body = (byte)saved.SelectedBody.Value,
            Head = (byte)saved.SelectedHead.Value,
            BeFemale = (byte)saved.BeFemale.Value,
        };

        var payload = new ByteArrayDictionary();
        payload.SetInt(
            StartingDistanceKey,
            game.GetDistanceForWorldPosition(game.characterSpawnOffsetInChunk + SpawnToStartLine)
        );
        payload.SetArray(CharacterKey, Utils.ToByteArray(look));
        if (BiPed.Instance?.recordedInput is { } recording)
            payload.SetArray(InputKey, recording.ToByteArray());
        return payload.ToArray();
    }

    public static void ApplyChallengeDataFromByteArray(ref ChallengeInfo.Opponent opponent, byte[]? data)
    {
        if (data == null || ByteArrayDictionary.FromArray(data) is not { } payload)
            return;

        opponent.startingDistance = payload.GetInt(StartingDistanceKey, opponent.startingDistance);
        if (payload.GetArray(CharacterKey) is { } look)
            opponent.characterCustomization = Utils.FromByteArray<CharacterCustomisation>(look);
        if (payload.GetArray(InputKey) is { } input)
            opponent.recordedInput = InputRecording.FromByteArray(input);
    }

    public static void DebugTestChallenge()
    {
        const int Runs = 19;
        const int FramesPerRun = 35;

        var recording = new InputRecording();
        for (int i = 0; i < Runs; i++)
        {
            recording.inputData.Add(FramesPerRun);
            recording.scoreData.Add(new() { frame = FramesPerRun * i, value = i });
        }

        StartChallengePlaySession(
            new ChallengeInfo
            {
                world = World.worlds[Math.Clamp(DebugOptions.WorldTypeForChallengeTest, 0, World.worlds.Length - 1)],
                opponents =
                [
                    new()
                    {
                        startingDistance = 5000,
                        recordedInput = recording,
                        bestScoreValue = 12,
                    },
                ],
            }
        );
    }
}

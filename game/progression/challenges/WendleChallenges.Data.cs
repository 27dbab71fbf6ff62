/*
 * Describes a challenge and converts a player's run to and from the payload that makes it an
 * opponent. BuildPayload stores starting distance, look and recorded input under string keys, and
 * ApplyChallengeDataFromByteArray reads the same keys into an opponent. The challenge types are
 * structs, so assigning one copies it, though the copies still share the opponents array and the
 * recordings. DebugTestChallenge skips the payload and hands a made-up opponent straight to
 * StartChallengePlaySession.
 */
using System.Runtime.InteropServices;
using DovuzEzidorErarazo;

namespace Wendlestrut.Progression;

public sealed partial class WendleChallenges
{
    /// <summary>A look, as the five bytes that travel in a payload.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct CharacterCustomisation
    {
        /// <summary>
        /// Declaration order is the byte order of the look, so moving, adding or removing a
        /// property changes how existing payloads are read.
        /// </summary>
        public byte Legs { get; set; }
        public byte Body { get; set; }
        public byte Head { get; set; }
        public byte Badge { get; set; }
        public byte BeFemale { get; set; }
    }

    /// <summary>A run in one world against recorded opponents.</summary>
    public struct ChallengeInfo
    {
        public struct Player
        {
            public string? Username { get; set; }
            public string? AvatarURL { get; set; }
        }

        public struct Opponent
        {
            public Player Player { get; set; }
            public string? SessionId { get; set; }
            public CharacterCustomisation CharacterCustomization { get; set; }
            public World? World { get; set; }
            public int StartingDistance { get; set; }
            public InputRecording? RecordedInput { get; set; }

            /// <summary>Whether <see cref="BestScoreValue"/> is final.</summary>
            public bool HasSetScore { get; set; }

            /// <summary>Points, or seconds in a timed world.</summary>
            public double BestScoreValue { get; set; }
        }

        public bool HasPerformedInChallenge { get; set; }
        public World? World { get; set; }
        public int StartingDistance { get; set; }
        public Player LocalPlayer { get; set; }
        /// <summary>
        /// Worked out by StartChallengePlaySession, but left as given when there are no opponents.
        /// OpponentAt accepts it either way, as it checks the range.
        /// </summary>
        public int BestOpponentIndex { get; set; }
        public Opponent[]? Opponents { get; set; }

        public readonly bool IsValidChallenge => World != null;

        /// <summary>
        /// A missing world counts as not timed.
        /// </summary>
        public readonly bool IsTimed => World?.ScoreType == ScoreType.Timed;

        /// <summary>All zero when there is no such opponent.</summary>
        public readonly Opponent OpponentAt(int index) =>
            Opponents != null && index >= 0 && index < Opponents.Length ? Opponents[index] : default;
    }

    const string StartingDistanceKey = "startingDistance";
    const string CharacterKey = "character";
    const string InputKey = "input";

    /// <summary>Packs the player's run so that it can be somebody's opponent.</summary>
    public byte[] BuildPayload()
    {
        // The walker stands half a unit short of the line that the run is measured from.
        const float SpawnToStartLine = 0.55f;

        var game = stage.Game;
        var saved = stage.Inventory;
        // Badge is not set here, so it travels as 0.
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
            game.GetDistanceForWorldPosition(game.CharacterSpawnOffsetInChunk + SpawnToStartLine)
        );
        payload.SetArray(CharacterKey, Utils.ToByteArray(look));
        // Without a player or a recording the entry is left out, and the reading side then keeps
        // whatever recording the opponent already has.
        if (stage.Player?.RecordedInput is { } recording)
            payload.SetArray(InputKey, recording.ToByteArray());
        return payload.ToArray();
    }

    /// <summary>
    /// Changes the caller's struct through the ref. Data that is null or yields no dictionary
    /// leaves it untouched, and a missing key leaves its own field as it was.
    /// </summary>
    public static void ApplyChallengeDataFromByteArray(Log log, ref ChallengeInfo.Opponent opponent, byte[]? data)
    {
        if (data == null || ByteArrayDictionary.FromArray(log, data) is not { } payload)
            return;

        opponent.StartingDistance = payload.GetInt(StartingDistanceKey, opponent.StartingDistance);
        if (payload.GetArray(CharacterKey) is { } look)
            opponent.CharacterCustomization = Utils.FromByteArray<CharacterCustomisation>(look);
        // Input that is present but shorter than 9 bytes replaces the recording with null.
        if (payload.GetArray(InputKey) is { } input)
            opponent.RecordedInput = InputRecording.FromByteArray(log, input);
    }

    public void DebugTestChallenge()
    {
        const int Runs = 19;
        const int FramesPerRun = 35;

        var recording = new InputRecording();
        // Makes 19 runs of 35 frames, 665 in all, alternating between held and released and
        // starting held because run 0 is even. The score goes up by 1 with each later run, at
        // frames 35, 70 and so on to 630, where it reaches 18.
        for (int i = 0; i < Runs; i++)
        {
            recording.InputData.Add(FramesPerRun);
            recording.ScoreData.Add(new() { Frame = FramesPerRun * i, Value = i });
        }

        StartChallengePlaySession(
            new ChallengeInfo
            {
                World = stage.Worlds[
                    Math.Clamp(stage.DebugOptions.WorldTypeForChallengeTest, 0, stage.Worlds.Length - 1)
                ],
                Opponents =
                [
                    new()
                    {
                        // Above 0, so StartChallengePlaySession takes it as the starting distance
                        // of the whole challenge.
                        StartingDistance = 5000,
                        RecordedInput = recording,
                        BestScoreValue = 12,
                    },
                ],
            }
        );
    }
}

/*
 * Exchanges a small packet holding a score and the chosen legs, body and head, and shows a
 * received score for a few seconds. UpdateShareData builds the packet from the stage and ShareData
 * passes its bytes to the bridge. In the other direction, OnFrame polls GetNewData and turns a
 * packet into text. The sign of the score carries the state of the run, so both directions must
 * agree on it.
 */
using System.Runtime.InteropServices;

namespace Wendlestrut.Core;

/// <summary>Swaps running scores with players nearby. The radio bridge is not connected on this platform.</summary>
public sealed class RealtimeScoreSharing : Component
{
    /// <summary>
    /// Two bytes of score and three of outfit. This matches DataPacket only because of its packing
    /// of 1; default alignment would pad it to 6.
    /// </summary>
    const int PacketSize = 5;
    const float NearbyScoreShownFor = 5;

    // Each game reads and writes its packets in a buffer of its own.
    static byte[] BufferOf(Stage stage) => stage.Services.GetOrAdd(static () => new Packet()).Bytes;

    public FontRenderer Output { get; set; } = null!;

    /// <summary>
    /// Negative means no packet has come yet, so OnFrame leaves the text alone. A packet sets it to
    /// zero, and from then on it counts up.
    /// </summary>
    float timeSinceGotNewData = -1;

    public static void UpdateShareData(Stage stage)
    {
        Inventory saved = stage.Inventory;
        int score = stage.Score.CurrentScore;
        ShareData(
            stage,
            new DataPacket(
                Score: (short)(stage.Game.PlayerHasDiedThisRound ? score : -score),
                Legs: (byte)saved.SelectedLegs.Value,
                Body: (byte)saved.SelectedBody.Value,
                Head: (byte)saved.SelectedHead.Value
            )
        );
    }

    public static void ShareData(Stage stage, DataPacket packet) =>
        BLEAdvertiseData(Utils.ToByteArray(packet, BufferOf(stage)), PacketSize);

    public static DataPacket? GetNewData(Stage stage)
    {
        byte[] buffer = BufferOf(stage);
        return BLEGetNewBluetoothData(buffer, PacketSize) >= PacketSize
            ? Utils.FromByteArray<DataPacket>(buffer)
            : null;
    }

    protected override void OnFrame()
    {
        if (GetNewData(Stage) is { } packet)
        {
            Output.TranslationKey = packet.Score < 0 ? Strings.NearbyScoreIsOn : Strings.NearbyScoreGot;
            Output.NumberToInsert = Utils.Abs(packet.Score);
            timeSinceGotNewData = 0;
        }

        if (timeSinceGotNewData < 0)
            return;

        timeSinceGotNewData += Stage.GameState.UnscaledDeltaTime;
        if (timeSinceGotNewData > NearbyScoreShownFor)
            Output.SetActualText("");
    }

    static void BLEAdvertiseData(byte[] data, int numBytes) { }

    /// <summary>
    /// Zero is below PacketSize, so GetNewData returns null and OnFrame's packet branch is not
    /// entered.
    /// </summary>
    static int BLEGetNewBluetoothData(byte[] data, int maxBytes) => 0;

    /// <summary>What goes over the air. The score is negated while the run is still going.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public readonly record struct DataPacket(short Score, byte Legs, byte Body, byte Head);

    sealed class Packet
    {
        public byte[] Bytes { get; } = new byte[PacketSize];
    }
}

/*
 * Matches the physics world to the menus and the prize machine. UpdatePhysicsCollision sets
 * gravity, advances the selection menus, turns their movement into wind and a frozen or freed
 * corpse, and then rewrites which layers collide with the player and the corpse. The player's
 * pairs are rewritten when the level arrives or leaves, which playerWasCollidingWithOtherLayers
 * remembers; the corpse's pairs are rewritten on each call. CreateLaunchModeGround must run before
 * UpdateLaunchModeGround, which moves the floor it made.
 */
namespace Wendlestrut.Core;

public sealed partial class Game
{
    const int LayerCount = 32;
    const float GravityStrength = 9.81f;
    const float MenuTransitionWind = 50;
    const float WorldScrollWind = 1500;
    const float PlatformLeadAfterDeath = 2;

    /// <summary>The direction of gravity.</summary>
    public Vector3 Gravity { get; set; } = Vector3.Down;

    /// <summary>The floor that the prize machine's victim lands on.</summary>
    public Transform LaunchModeGround { get; set; } = null!;

    bool playerWasCollidingWithOtherLayers;

    /// <summary>The road's surface; it rises to the height of the pavement as the level leaves for a menu.</summary>
    float GroundHeight => (1 - LevelBackAmount) * RoadHeight + PavementHeight;

    bool IsLauncherMostlyIn => LauncherInAmount >= 0.5f;

    void CreateLaunchModeGround()
    {
        SceneObject ground = Owner.AddChild("LaunchModeGround");
        ground.Layer = Layers.Default;
        LaunchModeGround = ground.Transform;
        LaunchModeGround.LocalScale = new Vector3(50, 50, 5000);
        // The centre is scaled with the transform: -0.5 of 50 puts it 25 below the object, and 0.4
        // of 5000 puts it 2000 ahead, down the launch.
        ground.GetOrCreateComponent<BoxCollider>().Centre = new Vector3(0, -0.5f, 0.4f);
    }

    void UpdateLaunchModeGround()
    {
        LaunchModeGround.Owner.SetActive(LauncherInAmount > 0.5f);
        if (LaunchModeGround.Owner.ActiveSelf)
            LaunchModeGround.Position = LauncherMachine.Transform.Position + Vector3.Up * GroundHeight;
    }

    void UpdatePhysicsCollision()
    {
        using ProfilerBlock? section = ProfilerBlock.Start(nameof(UpdatePhysicsCollision));
        Physics.Gravity = Gravity * GravityStrength;

        // Read on both sides of the move: the difference gives the wind its direction, and
        // crossing zero changes the corpse. Going from 0 to 0.1 freezes it, 0.1 to 0.3 changes
        // nothing, and a return to 0 frees it.
        float before = AnySelectionMenuInAmount;
        MoveSelectionMenuAmounts();
        float after = AnySelectionMenuInAmount;

        BlowTurntableWind(after - before);
        if (before > 0 != after > 0)
            SetCorpseFrozen(after > 0);

        UpdatePlayerCollisions();
        if (PreGamePlatform.ActiveSelf)
            PreGamePlatform.Transform.SetLocalZPosition(
                PlayerHasDiedThisRound ? MainMenuCameraLookat.Z + PlatformLeadAfterDeath : 0
            );
        UpdateCorpseCollisions();

        // Comes after UpdatePlayerCollisions, so the chaser's pair starts switched on even if the
        // level is out; the next change of the level rewrites it.
        if (Frames == 0)
        {
            Physics.SetLayersCollide(Layers.Player, Layers.Player, true);
            Physics.SetLayersCollide(Layers.PlayerChaser, Layers.Player, true);
        }
    }

    // The characters stand still while the world moves, so a wind makes them sway as if they had been carried along.
    void BlowTurntableWind(float menuMovement)
    {
        // An opening menu gives -50 and a closing one +50; a change of 0.001 or less counts as
        // standing still.
        float wind = MathF.Abs(menuMovement) > 0.001f ? -MathF.Sign(menuMovement) * MenuTransitionWind : 0;
        CharacterTurnTable.Gravity = Vector3.Right * (wind + WorldSelectMenu.Velocity * WorldScrollWind);
    }

    void SetCorpseFrozen(bool frozen)
    {
        if (Stage.DeadPlayer is not { } corpse)
            return;

        foreach (CharacterRigidbody part in corpse.AllBodies)
            part.IsKinematic = frozen;
    }

    void UpdatePlayerCollisions()
    {
        bool isLevelIn = LevelBackAmount == 0;
        // The first frame must pass even when both flags are false, or the pairs would not be
        // written until the level first changed.
        if (isLevelIn == playerWasCollidingWithOtherLayers && Frames > 0)
            return;

        for (int layer = 0; layer < LayerCount; layer++)
        {
            bool isSolid = layer == Layers.Ground || layer == Layers.Car || layer == Layers.PlayerChaser;
            if (layer != Layers.Player)
                Physics.SetLayersCollide(layer, Layers.Player, isSolid && isLevelIn);
        }

        playerWasCollidingWithOtherLayers = isLevelIn;
        PreGamePlatform.SetActive(!isLevelIn);
    }

    // In the prize machine the corpse must fly through the absent level and land on the machine's own floor.
    void UpdateCorpseCollisions()
    {
        for (int layer = 0; layer < LayerCount; layer++)
        {
            if (layer == Layers.Player || layer == Layers.CarWheel || layer == Layers.PlayerOpponent)
                continue;

            // Default stays solid because the machine's floor is on that layer.
            bool collides = !IsLauncherMostlyIn || layer == Layers.PlayerCorpse || layer == Layers.Default;
            Physics.SetLayersCollide(layer, Layers.PlayerCorpse, collides);
        }
    }
}

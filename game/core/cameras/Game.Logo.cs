namespace Wendlestrut.Core;

// The title hangs over the walkway until the first step, then rises and shrinks away.
public sealed partial class Game
{
    const float LogoPlaneX = -1;
    const float LogoScreenHeight = 0.55f;
    const float LogoHiddenRise = 10;
    const float LogoShrinksFromRise = 5;
    const float LogoGoneAtRise = 9;
    const float LogoLeavingDrag = 0.8f;
    const float LogoLeavingAcceleration = 1;

    public LagToTransform? LogoMover { get; set; }
    public Vector3 StartupLogoScale { get; set; } = new(0.55f);

    Vector3 LogoStartupPosition => LogoPosition(CameraType.StartupCamera, 0);

    Vector3 LogoTitlePosition => LogoPosition(CameraType.CheckpointStart, LogoScreenHeight);

    public void DesiredLogoPositioning(
        LagToTransform lagger,
        ref Vector3 position,
        ref Quaternion rotation,
        ref float fieldOfView,
        ref bool instantThisFrame
    )
    {
        position = IsInStartupCamera ? LogoStartupPosition : LogoTitlePosition;
        rotation = Quaternion.Euler(0, 90, 0);
        fieldOfView = 0;
        instantThisFrame = IsInStartupCamera;
        (lagger.Drag, lagger.Acceleration) = (CameraMover.Drag, CameraMover.Acceleration);
        if (IsInStartupCamera)
            return;

        if (NumGamesSinceLoadedMode == 0 && LevelBackAmount > 0.99f)
            lagger.SetToFinalForNextNFrames = Math.Max(lagger.SetToFinalForNextNFrames, CameraStepsToSnap);

        // Through the tutorial it simply stays where it is, and the newcomer walks out from under it; only a fall,
        // whose camera leans in under it and whose words come up where it hangs, sends it away until the retry.
        if (!HasPassedTutorial && !PlayerHasDiedThisRound)
            return;

        if (HasPlayerStartedStepping || NumGamesSinceLoadedMode != 0 || InGameMenuState != InGameMenuState.None)
        {
            position.Y += LogoHiddenRise;
            (lagger.Drag, lagger.Acceleration) = (LogoLeavingDrag, LogoLeavingAcceleration);
        }
        else if (ShouldLogoWaitAbove(lagger.Transform, position))
        {
            position.Y += LogoHiddenRise;
            instantThisFrame = true;
        }
    }

    public void LogoTransformUpdated()
    {
        if (LogoMover?.Transform is not { } logo)
            return;

        float rise = IsDoingStartupOrTransitionOut ? 0 : logo.Position.Y - LogoTitlePosition.Y;
        logo.LocalScale = StartupLogoScale * Utils.LinearMap(rise, LogoGoneAtRise, LogoShrinksFromRise);
    }

    // From straight above its place it drops into view, instead of flying in from wherever it was left.
    bool ShouldLogoWaitAbove(Transform logo, Vector3 place)
    {
        bool wasLeftElsewhere = Utils.IsAbout(logo.LocalScale.X, 0) && !Utils.IsAbout(logo.Position.Z, place.Z);
        bool isInMenu = MenuState is not (MenuState.Gameplay or MenuState.Paused) && !IsDoingStartupOrTransitionOut;
        return wasLeftElsewhere || isInMenu;
    }

    Vector3 LogoPosition(CameraType camera, float screenHeight) =>
        PositionInFrontOfCamera.GetPositionInFrontOfCamera(
            Stage,
            PositionInFrontOfCamera.GetCameraStateForType(Stage, camera),
            new Vector3(LogoPlaneX, screenHeight, 0),
            useWorldPosForX: true,
            useWorldPosForY: false,
            scaleWithAspect: true
        );
}

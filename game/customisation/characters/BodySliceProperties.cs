namespace Wendlestrut.Customisation;

/// <summary>A body, with its posture and the swing of its arms.</summary>
public sealed class BodySliceProperties : CharacterSliceProperties
{
    public const float DefaultTorsoZSway = 30;

    /// <summary>Forward lean, in degrees.</summary>
    public float DefaultTorsoXRotation;

    /// <summary>Sideways roll, in degrees for each unit of stride.</summary>
    public float TorsoZSway = DefaultTorsoZSway;
    public float HandSwayForwardPush;
    public float HandSwayBackwardPush;
    public float HandSwayOutwardPush;
    public RandomSoundCollection? OverrideHeelStepSounds;
    public RandomSoundCollection? OverrideToeStepSounds;
    public float HandSwayUpwardPush;
    public float PelvisRotationFixScale = 1;
    public float PelvisPositionFixScale = 1;
    public float ShoulderPositionFixScale;

    /// <summary>The share of the torso's speed kept in each physics step.</summary>
    public float TorsoFriction = 0.975f;

    public override string TypeName => "Body";
    public override string BaseBodyName => "Belly";
    public override int TypeIndex => (int)CharacterSlice.Type.Body;

    public override CharacterSlice ConstructSlice() => new BodySlice();
}

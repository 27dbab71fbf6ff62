namespace Wendlestrut.Customisation;

/// <summary>A body, with its posture and the swing of its arms.</summary>
public sealed class BodySliceProperties : CharacterSliceProperties
{
    public const float DefaultTorsoZSway = 30;

    /// <summary>Forward lean, in degrees.</summary>
    public float defaultTorsoXRotation;

    /// <summary>Sideways roll, in degrees for each unit of stride.</summary>
    public float torsoZSway = DefaultTorsoZSway;
    public float handSwayForwardPush;
    public float handSwayBackwardPush;
    public float handSwayOutwardPush;
    public RandomSoundCollection? overrideHeelStepSounds;
    public RandomSoundCollection? overrideToeStepSounds;
    public float handSwayUpwardPush;
    public float pelvisRotationFixScale = 1;
    public float pelvisPositionFixScale = 1;
    public float shoulderPositionFixScale;

    /// <summary>The share of the torso's speed kept in each physics step.</summary>
    public float torsoFriction = 0.975f;

    public override string TypeName => "Body";
    public override string BaseBodyName => "Belly";
    public override int TypeIndex => (int)CharacterSlice.Type.Body;

    public override CharacterSlice ConstructSlice() => new BodySlice();
}

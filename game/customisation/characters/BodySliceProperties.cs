namespace Wendlestrut.Customisation;

/// <summary>A body, with its posture and the swing of its arms.</summary>
public sealed class BodySliceProperties : CharacterSliceProperties
{
    public const float DefaultTorsoZSway = 30;

    /// <summary>Forward lean, in degrees.</summary>
    public float DefaultTorsoXRotation { get; set; }

    /// <summary>Sideways roll, in degrees for each unit of stride.</summary>
    public float TorsoZSway { get; set; } = DefaultTorsoZSway;
    public float HandSwayForwardPush { get; set; }
    public float HandSwayBackwardPush { get; set; }
    public float HandSwayOutwardPush { get; set; }
    public RandomSoundCollection? OverrideHeelStepSounds { get; set; }
    public RandomSoundCollection? OverrideToeStepSounds { get; set; }
    public float HandSwayUpwardPush { get; set; }
    public float PelvisRotationFixScale { get; set; } = 1;
    public float PelvisPositionFixScale { get; set; } = 1;
    public float ShoulderPositionFixScale { get; set; }

    /// <summary>The share of the torso's speed kept in each physics step.</summary>
    public float TorsoFriction { get; set; } = 0.975f;

    public override string TypeName => "Body";
    public override string BaseBodyName => "Belly";
    public override int TypeIndex => (int)SliceType.Body;

    public override CharacterSlice ConstructSlice(Stage stage) => new BodySlice { Stage = stage };
}

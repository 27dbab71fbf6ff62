/*
 * Holds the content that games in the process share: templates, sounds, meshes, materials, colours
 * and tuning values. The class's other parts work on these properties: they number and group the
 * characters, pick names and icons, make materials and set the mixer. Since the values are shared,
 * a game that needs a changed material copies the one here and keeps the copy in its own Made.
 * References marked null! have to be supplied with the asset, while nullable ones may be missing
 * and arrays start out empty.
 */
namespace Wendlestrut.Core;

/// <summary>The registry of assets and tuning values that the whole game shares.</summary>
public sealed partial class GlobalReferences : Asset
{
    /// <summary>
    /// A character's place here becomes its CharacterIndex when the asset loads. Empty places are
    /// skipped but still count, so in a list of A, nothing, B the indexes are 0 and 2. Inserting or
    /// reordering entries renumbers those that move, and the rarity groups follow this order too.
    /// </summary>
    public CharacterProperties[] Characters { get; set; } = [];

    // Templates
    public SceneObject MissionStandPrefab { get; set; } = null!;
    public SceneObject PresentCollectParticle { get; set; } = null!;
    public SceneObject CoffeeCollectParticle { get; set; } = null!;
    public SceneObject ExplosionParticle { get; set; } = null!;
    public SceneObject CrackStepRingEffect { get; set; } = null!;
    public SceneObject LavaBurnedPlayerPfx { get; set; } = null!;
    public SceneObject MonsterDeathPrefab { get; set; } = null!;

    // Sounds
    public AudioClip ButtonDownSound { get; set; } = null!;
    public AudioClip ButtonUpSound { get; set; } = null!;
    public AudioClip TntBuzz { get; set; } = null!;
    public AudioClip RewindSound { get; set; } = null!;
    public AudioClip ReviveCountDownSound { get; set; } = null!;
    public AudioClip UiCameraWooshLeft { get; set; } = null!;
    public AudioClip UiCameraWooshRight { get; set; } = null!;
    public RandomSoundCollection PresentCollectSounds { get; set; } = null!;
    public RandomSoundCollection PresentDepositSounds { get; set; } = null!;
    public RandomSoundCollection LavaSinkSounds { get; set; } = null!;
    public RandomSoundCollection WebStuckSounds { get; set; } = null!;
    public RandomSoundCollection WebUnstuckSounds { get; set; } = null!;
    /// <summary>
    /// One mixer serves all the games, so UpdateMixerVolumes hands it the stage with each level
    /// that it reads or sets.
    /// </summary>
    public AudioMixer MasterMixer { get; set; } = null!;

    // Buttons and icons
    public Sprite DefaultLocalPlayerIcon { get; set; } = null!;
    public Sprite DefaultOpponentPlayerIcon { get; set; } = null!;
    public Mesh UIButtonLeft { get; set; } = null!;
    public Mesh UIButtonMiddle { get; set; } = null!;
    public Mesh UIButtonRight { get; set; } = null!;
    public Mesh UIButtonBorderLeft { get; set; } = null!;
    public Mesh UIButtonBorderMiddle { get; set; } = null!;
    public Mesh UIButtonBorderRight { get; set; } = null!;
    public Mesh UIButtonPlayIcon { get; set; } = null!;
    public Mesh UIButtonShopIcon { get; set; } = null!;
    public Mesh UIButtonLockedIcon { get; set; } = null!;
    public Mesh UIButtonTVOSMenu { get; set; } = null!;
    public Mesh UIButtonTickIcon { get; set; } = null!;
    public Mesh UIButtonPickMalesIcon { get; set; } = null!;
    public Mesh UIButtonPickFemalesIcon { get; set; } = null!;
    public Mesh MirelUIButtonIconAdForCoins { get; set; } = null!;
    /// <summary>
    /// GetIconMeshForSliceType picks among these three: slice type 2 is the head, 1 the body and 0
    /// the legs. Any other type gets null, as does a mesh left unset, so callers must allow for
    /// null.
    /// </summary>
    public Mesh? HeadIconMesh { get; set; }
    public Mesh? BodyIconMesh { get; set; }
    public Mesh? LegsIconMesh { get; set; }

    // Pavement and pickups
    public Mesh[] PavementMesh { get; set; } = [];
    public Mesh[] SnowMesh { get; set; } = [];
    public Mesh CoinMesh { get; set; } = null!;
    public Mesh CoinBagMesh { get; set; } = null!;
    public Mesh CoffeeMesh { get; set; } = null!;
    public Mesh PresentMesh { get; set; } = null!;
    public Mesh FootStepEffectMesh { get; set; } = null!;
    public Colour[] PresentShadowColors { get; set; } = [];

    // Materials and textures
    public Material CoinMaterial { get; set; } = null!;
    public Material CoinFlybackMaterial { get; set; } = null!;
    public Material FootEffectMaterial { get; set; } = null!;
    /// <summary>
    /// Serves the layers that do not fly back; the World, Ground and UIWorld3D layers get
    /// DefaultWorldMaterial instead.
    /// </summary>
    public Material DefaultMaterial { get; set; } = null!;
    public Material DefaultWorldMaterial { get; set; } = null!;
    /// <summary>
    /// The pattern for GetMaterialForColor, which copies it once for each colour in each game and
    /// sets _Color on the copy. Setting the colour here instead would tint whatever else shares the
    /// material.
    /// </summary>
    public Material DefaultWorldMaterialVertexColoured { get; set; } = null!;
    public Material LevelMaterial { get; set; } = null!;
    public Material CharacterMaterial { get; set; } = null!;
    public Material FlybackCharacterMaterial { get; set; } = null!;
    public Material WebMaterial { get; set; } = null!;
    public Material SkyboxMaterial { get; set; } = null!;
    public Material CuttoutCircleMaskMaterial { get; set; } = null!;
    /// <summary>
    /// Chosen by slice type in the same way as the icon meshes.
    /// </summary>
    public Material? HeadTilingIconMaterial { get; set; }
    public Material? BodyTilingIconMaterial { get; set; }
    public Material? LegsTilingIconMaterial { get; set; }
    /// <summary>
    /// Replaces the shader on copies made by GetCuttoutVersionOfMaterial, which then hand it
    /// textures as _DitherTex and _CuttoutMask. A replacement shader has to use the same two names.
    /// </summary>
    public Shader CenterCutoutShader { get; set; } = null!;
    public Texture CuttoutCircleMask { get; set; } = null!;
    public Texture BlankTexture { get; set; } = null!;
    /// <summary>
    /// Given to a cut-out copy when the copy is made, so setting another texture later does not
    /// reach existing copies.
    /// </summary>
    public Texture DitherTexture { get; set; } = null!;

    // Colours
    public Colour DefaultButtonColour { get; set; }
    public Colour DefaultButtonBorderColour { get; set; }
    public Colour DisabledButtonColour { get; set; }
    public Colour DisabledButtonBorderColour { get; set; }
    /// <summary>
    /// Channels run from 0 to 1: these are 255, 235 and 4 out of 255.
    /// </summary>
    public Colour FlashingButtonBorderColor { get; set; } = new(1, 0.92156863f, 0.015686275f);
    public Colour CoinCounterTextInsideColor { get; set; }
    public Colour CoinCounterTextOutsideColor { get; set; }
    public Colour DefaultTextOutline { get; set; }
    public Colour LocalPlayerTextColor { get; set; } = new(0, 0, 1);
    public Colour OpponentPlayerTextColor { get; set; } = new(1, 0, 0);
    public Colour MirelWatchAdButtonMainColor { get; set; }

    // Device scales
    public float TabletFovScale { get; set; } = 1;
    public float TvFovScale { get; set; } = 1;
    public float TabletUIScale { get; set; } = 1;
    public float TvUIScale { get; set; } = 1;

    // Name parts
    public string[] FemaleNamePrefixes { get; set; } = [];
    public string[] MaleNamePrefixes { get; set; } = [];
    /// <summary>
    /// Indexed by the whole byte, so up to 256 suffixes can be reached. Reordering this list or the
    /// prefixes changes the name that a given pair of bytes stands for.
    /// </summary>
    public string[] NameSuffixes { get; set; } = [];

    // Crumbling pavers and webs
    public TimedPaverHelper[] TimedPavementObject { get; set; } = [];
    /// <summary>
    /// Until the asset supplies its own, both curves are straight lines from 0 to 1. The paver
    /// numbers below have no such starting shape and begin at 0.
    /// </summary>
    public Curve TimedPaverShakeCurve { get; set; } = Curve.Linear((0, 0), (1, 1));
    public Curve WebStickWobble { get; set; } = Curve.Linear((0, 0), (1, 1));
    public float TimedPaverTimeToCollapse { get; set; }
    public float TimedPaverShakeAmount { get; set; }
    public float TimedPaverFallSpeed { get; set; }
    public float TimedPaverTimeToOffsetSound { get; set; }

    // The shove when the monster catches the player, and the share of it that each of them takes
    public Vector3 DeathForce { get; set; }
    public float MonsterFactor { get; set; }
    public float PlayerFactor { get; set; }
}

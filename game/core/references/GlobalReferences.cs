namespace Wendlestrut.Core;

/// <summary>The registry of assets and tuning values that the whole game shares.</summary>
public sealed partial class GlobalReferences : Asset
{
    public CharacterProperties[] Characters = [];

    // Templates
    public SceneObject MissionStandPrefab = null!;
    public SceneObject PresentCollectParticle = null!;
    public SceneObject CoffeeCollectParticle = null!;
    public SceneObject ExplosionParticle = null!;
    public SceneObject CrackStepRingEffect = null!;
    public SceneObject LavaBurnedPlayerPfx = null!;
    public SceneObject MonsterDeathPrefab = null!;

    // Sounds
    public AudioClip ButtonDownSound = null!;
    public AudioClip ButtonUpSound = null!;
    public AudioClip TntBuzz = null!;
    public AudioClip RewindSound = null!;
    public AudioClip ReviveCountDownSound = null!;
    public AudioClip UiCameraWooshLeft = null!;
    public AudioClip UiCameraWooshRight = null!;
    public RandomSoundCollection PresentCollectSounds = null!;
    public RandomSoundCollection PresentDepositSounds = null!;
    public RandomSoundCollection LavaSinkSounds = null!;
    public RandomSoundCollection WebStuckSounds = null!;
    public RandomSoundCollection WebUnstuckSounds = null!;
    public AudioMixer MasterMixer = null!;

    // Buttons and icons
    public Sprite DefaultLocalPlayerIcon = null!;
    public Sprite DefaultOpponentPlayerIcon = null!;
    public Mesh UIButtonLeft = null!;
    public Mesh UIButtonMiddle = null!;
    public Mesh UIButtonRight = null!;
    public Mesh UIButtonBorderLeft = null!;
    public Mesh UIButtonBorderMiddle = null!;
    public Mesh UIButtonBorderRight = null!;
    public Mesh UIButtonPlayIcon = null!;
    public Mesh UIButtonShopIcon = null!;
    public Mesh UIButtonLockedIcon = null!;
    public Mesh UIButtonTVOSMenu = null!;
    public Mesh UIButtonTickIcon = null!;
    public Mesh UIButtonPickMalesIcon = null!;
    public Mesh UIButtonPickFemalesIcon = null!;
    public Mesh MirelUIButtonIconAdForCoins = null!;
    public Mesh? HeadIconMesh;
    public Mesh? BodyIconMesh;
    public Mesh? LegsIconMesh;

    // Pavement and pickups
    public Mesh[] PavementMesh = [];
    public Mesh[] SnowMesh = [];
    public Mesh CoinMesh = null!;
    public Mesh CoinBagMesh = null!;
    public Mesh CoffeeMesh = null!;
    public Mesh PresentMesh = null!;
    public Mesh FootStepEffectMesh = null!;
    public Colour[] PresentShadowColors = [];

    // Materials and textures
    public Material CoinMaterial = null!;
    public Material CoinFlybackMaterial = null!;
    public Material FootEffectMaterial = null!;
    public Material DefaultMaterial = null!;
    public Material DefaultWorldMaterial = null!;
    public Material DefaultWorldMaterialVertexColoured = null!;
    public Material LevelMaterial = null!;
    public Material CharacterMaterial = null!;
    public Material FlybackCharacterMaterial = null!;
    public Material WebMaterial = null!;
    public Material SkyboxMaterial = null!;
    public Material CuttoutCircleMaskMaterial = null!;
    public Material? HeadTilingIconMaterial;
    public Material? BodyTilingIconMaterial;
    public Material? LegsTilingIconMaterial;
    public Shader CenterCutoutShader = null!;
    public Texture CuttoutCircleMask = null!;
    public Texture BlankTexture = null!;
    public Texture DitherTexture = null!;

    // Colours
    public Colour DefaultButtonColour;
    public Colour DefaultButtonBorderColour;
    public Colour DisabledButtonColour;
    public Colour DisabledButtonBorderColour;
    public Colour FlashingButtonBorderColor = new(1, 0.92156863f, 0.015686275f);
    public Colour CoinCounterTextInsideColor;
    public Colour CoinCounterTextOutsideColor;
    public Colour DefaultTextOutline;
    public Colour LocalPlayerTextColor = new(0, 0, 1);
    public Colour OpponentPlayerTextColor = new(1, 0, 0);
    public Colour MirelWatchAdButtonMainColor;

    // Device scales
    public float TabletFovScale = 1;
    public float TvFovScale = 1;
    public float TabletUIScale = 1;
    public float TvUIScale = 1;

    // Name parts
    public string[] FemaleNamePrefixes = [];
    public string[] MaleNamePrefixes = [];
    public string[] NameSuffixes = [];

    // Crumbling pavers and webs
    public TimedPaverHelper[] TimedPavementObject = [];
    public Curve TimedPaverShakeCurve = Curve.Linear((0, 0), (1, 1));
    public Curve WebStickWobble = Curve.Linear((0, 0), (1, 1));
    public float TimedPaverTimeToCollapse;
    public float TimedPaverShakeAmount;
    public float TimedPaverFallSpeed;
    public float TimedPaverTimeToOffsetSound;

    // The shove when the monster catches the player, and the share of it that each of them takes
    public Vector3 DeathForce;
    public float MonsterFactor;
    public float PlayerFactor;
}

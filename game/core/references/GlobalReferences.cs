namespace Wendlestrut.Core;

/// <summary>The registry of assets and tuning values that the whole game shares.</summary>
public sealed partial class GlobalReferences : Asset
{
    public CharacterProperties[] characters = [];

    // Templates
    public SceneObject missionStandPrefab = null!;
    public SceneObject presentCollectParticle = null!;
    public SceneObject CoffeeCollectParticle = null!;
    public SceneObject ExplosionParticle = null!;
    public SceneObject crackStepRingEffect = null!;
    public SceneObject lavaBurnedPlayerPfx = null!;
    public SceneObject monsterDeathPrefab = null!;

    // Sounds
    public AudioClip buttonDownSound = null!;
    public AudioClip buttonUpSound = null!;
    public AudioClip tntBuzz = null!;
    public AudioClip rewindSound = null!;
    public AudioClip reviveCountDownSound = null!;
    public AudioClip uiCameraWooshLeft = null!;
    public AudioClip uiCameraWooshRight = null!;
    public RandomSoundCollection presentCollectSounds = null!;
    public RandomSoundCollection presentDepositSounds = null!;
    public RandomSoundCollection lavaSinkSounds = null!;
    public RandomSoundCollection webStuckSounds = null!;
    public RandomSoundCollection webUnstuckSounds = null!;
    public AudioMixer masterMixer = null!;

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
    public Mesh? headIconMesh;
    public Mesh? bodyIconMesh;
    public Mesh? legsIconMesh;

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
    public Material footEffectMaterial = null!;
    public Material defaultMaterial = null!;
    public Material defaultWorldMaterial = null!;
    public Material defaultWorldMaterialVertexColoured = null!;
    public Material levelMaterial = null!;
    public Material characterMaterial = null!;
    public Material flybackCharacterMaterial = null!;
    public Material webMaterial = null!;
    public Material skyboxMaterial = null!;
    public Material cuttoutCircleMaskMaterial = null!;
    public Material? headTilingIconMaterial;
    public Material? bodyTilingIconMaterial;
    public Material? legsTilingIconMaterial;
    public Shader centerCutoutShader = null!;
    public Texture cuttoutCircleMask = null!;
    public Texture blankTexture = null!;
    public Texture ditherTexture = null!;

    // Colours
    public Colour defaultButtonColour;
    public Colour defaultButtonBorderColour;
    public Colour disabledButtonColour;
    public Colour disabledButtonBorderColour;
    public Colour flashingButtonBorderColor = new(1, 0.92156863f, 0.015686275f);
    public Colour coinCounterTextInsideColor;
    public Colour coinCounterTextOutsideColor;
    public Colour defaultTextOutline;
    public Colour localPlayerTextColor = new(0, 0, 1);
    public Colour opponentPlayerTextColor = new(1, 0, 0);
    public Colour MirelWatchAdButtonMainColor;

    // Device scales
    public float tabletFovScale = 1;
    public float tvFovScale = 1;
    public float tabletUIScale = 1;
    public float tvUIScale = 1;

    // Name parts
    public string[] femaleNamePrefixes = [];
    public string[] maleNamePrefixes = [];
    public string[] nameSuffixes = [];

    // Crumbling pavers and webs
    public TimedPaverHelper[] timedPavementObject = [];
    public Curve timedPaverShakeCurve = Curve.Linear((0, 0), (1, 1));
    public Curve webStickWobble = Curve.Linear((0, 0), (1, 1));
    public float timedPaverTimeToCollapse;
    public float timedPaverShakeAmount;
    public float timedPaverFallSpeed;
    public float timedPaverTimeToOffsetSound;

    // The shove when the monster catches the player, and the share of it that each of them takes
    public Vector3 deathForce;
    public float monsterFactor;
    public float playerFactor;
}

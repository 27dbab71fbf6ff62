/*
 * Draws the menu icons from flat shapes laid out around (0, 0). Each mesh property reads a Lazy
 * whose builder joins the shapes and passes them to Icon, with any dark details given separately
 * as inked; if several threads ask at once, one builds and the others wait. Arrow and Coin are
 * different: they make a new model at each reading, and the coin skips Icon to keep its own
 * colours. Arc angles run clockwise from the top, and an arc's radius is measured to the middle of
 * its band.
 */
using static Wendlestrut.Content.Screens.Stencil;

namespace Wendlestrut.Content.Screens;

/// <summary>The pictures on buttons: white with a dark outline, so that a button can tint them.</summary>
// Each icon is made once for the program, when it is first asked for, and shared by every game: it holds nothing but
// its shape.
public static class Icons
{
    /// <summary>About how wide and high an icon is modelled.</summary>
    public const float Size = 1.6f;

    public static Mesh Play => LazyPlay.Value;

    /// <summary>
    /// The tip reaches 0.7 but the back only -0.48, which puts the triangle's centre of area at
    /// about x = -0.09, close to the middle.
    /// </summary>
    static readonly Lazy<Mesh> LazyPlay = new(static () => Icon(Polygon((-0.48f, -0.68f), (-0.48f, 0.68f), (0.7f, 0))));

    public static Mesh Pause => LazyPause.Value;

    /// <summary>
    /// The bar covers x from 0.16 to 0.52 and PairedX adds its mirror image, leaving a gap of 0.32.
    /// </summary>
    static readonly Lazy<Mesh> LazyPause = new(static () => Icon(Bar(0.36f, 1.25f).At(x: 0.34f).PairedX()));

    public static Mesh Back => LazyBack.Value;

    static readonly Lazy<Mesh> LazyBack = new(static () => Icon(Arrow.Turned(z: 180)));

    public static Mesh Forward => LazyForward.Value;

    static readonly Lazy<Mesh> LazyForward = new(static () => Icon(Arrow));

    public static Mesh Tick => LazyTick.Value;

    static readonly Lazy<Mesh> LazyTick = new(static () =>
        Icon(Line(0.32f, (-0.55f, 0), (-0.18f, -0.4f), (0.55f, 0.45f)))
    );

    public static Mesh Cross => LazyCross.Value;

    static readonly Lazy<Mesh> LazyCross = new(static () =>
        Icon(Line(0.32f, (-0.45f, -0.45f), (0.45f, 0.45f)).PairedX())
    );

    public static Mesh Lock => LazyLock.Value;

    /// <summary>
    /// The shackle's legs run from y = 0.05 to 0.35, so they overlap both the body, whose top is at
    /// 0.155, and the ends of the arc at 0.32. Their x and width repeat the arc's radius and band,
    /// which keeps the join smooth.
    /// </summary>
    static readonly Lazy<Mesh> LazyLock = new(static () =>
        Icon(
            Shapes.Group(
                Bar(1.15f, 0.85f).At(y: -0.27f),
                Arc(0.32f, 0.18f, -90, 90).At(y: 0.32f),
                Bar(0.18f, 0.3f).At(0.32f, 0.2f).PairedX()
            ),
            inked: Shapes.Group(Circle(0.14f).At(y: -0.18f), Bar(0.12f, 0.3f).At(y: -0.36f))
        )
    );

    public static Mesh Settings => LazySettings.Value;

    /// <summary>
    /// Each bar passes through the centre and makes two teeth, so four bars at 45 degree steps give
    /// eight. They reach 0.73, which is 0.19 beyond the disc.
    /// </summary>
    static readonly Lazy<Mesh> LazySettings = new(static () =>
        Icon(Shapes.Group(Circle(0.54f), Shapes.Many(4, i => Bar(0.3f, 1.46f).Turned(z: 45 * i))), inked: Circle(0.22f))
    );

    public static Mesh Sound => LazySound.Value;

    /// <summary>
    /// Angles from 45 to 135 make the two waves open to the right, away from the horn.
    /// </summary>
    static readonly Lazy<Mesh> LazySound = new(static () =>
        Icon(
            Shapes.Group(
                Bar(0.4f, 0.48f).At(x: -0.55f),
                Polygon((-0.45f, 0.24f), (-0.02f, 0.62f), (-0.02f, -0.62f), (-0.45f, -0.24f)),
                Arc(0.3f, 0.15f, 45, 135),
                Arc(0.64f, 0.15f, 45, 135)
            )
        )
    );

    public static Mesh Music => LazyMusic.Value;

    /// <summary>
    /// Each stem's outer edge is flush with its note head: -0.42 + 0.26 and -0.245 + 0.085 both
    /// give -0.16. The right head and stem are both raised by 0.14, to follow the slanting beam.
    /// </summary>
    static readonly Lazy<Mesh> LazyMusic = new(static () =>
        Icon(
            Shapes.Group(
                Circle(0.26f).At(-0.42f, -0.46f),
                Circle(0.26f).At(0.36f, -0.32f),
                Bar(0.17f, 0.9f).At(-0.245f, 0),
                Bar(0.17f, 0.9f).At(0.535f, 0.14f),
                Polygon((-0.33f, 0.22f), (-0.33f, 0.54f), (0.62f, 0.72f), (0.62f, 0.4f))
            )
        )
    );

    public static Mesh Sun => LazySun.Value;

    /// <summary>
    /// A ray is moved out before it is turned, so that it travels round the centre; the other way
    /// about, all eight would stay at the top. Rays start at 0.5, clear of the disc's 0.36.
    /// </summary>
    static readonly Lazy<Mesh> LazySun = new(static () =>
        Icon(Shapes.Group(Circle(0.36f), Shapes.Many(8, i => Bar(0.16f, 0.24f).At(y: 0.62f).Turned(z: 45 * i))))
    );

    public static Mesh Speech => LazySpeech.Value;

    /// <summary>
    /// The bubble is flattened before it is moved, so the offset of 0.12 is not scaled. The tail's
    /// first two corners lie inside the bubble, which hides the join.
    /// </summary>
    static readonly Lazy<Mesh> LazySpeech = new(static () =>
        Icon(
            Shapes.Group(
                Circle(0.72f).Stretched(y: 0.74f).At(y: 0.12f),
                Polygon((-0.42f, -0.2f), (0.05f, -0.3f), (-0.56f, -0.7f))
            ),
            inked: Circle(0.09f).Row(3, x: 0.32f).At(y: 0.12f)
        )
    );

    public static Mesh World => LazyWorld.Value;

    /// <summary>
    /// Squeezing the ring to 0.46 makes a meridian that still touches the poles. Its band is
    /// squeezed too, from 0.13 to about 0.06 at the sides, near the 0.08 of the bars.
    /// </summary>
    static readonly Lazy<Mesh> LazyWorld = new(static () =>
        Icon(
            Circle(0.7f),
            inked: Shapes.Group(Arc(0.7f, 0.13f, 0, 360).Stretched(x: 0.46f), Bar(1.32f, 0.08f).Row(2, y: 0.5f))
        )
    );

    public static Mesh Podium => LazyPodium.Value;

    /// <summary>
    /// All three steps stand on y = -0.66, so a change to a height needs half that change in its y.
    /// </summary>
    static readonly Lazy<Mesh> LazyPodium = new(static () =>
        Icon(
            Shapes.Group(
                Bar(0.42f, 0.8f).At(y: -0.26f),
                Bar(0.42f, 0.56f).At(-0.52f, -0.38f),
                Bar(0.42f, 0.38f).At(0.52f, -0.47f),
                Star(0.3f).At(y: 0.52f)
            )
        )
    );

    public static Mesh Gift => LazyGift.Value;

    /// <summary>
    /// Only the right half is modelled. Box and lid both start at x = 0.08, so mirroring leaves a
    /// gap of 0.16 that reads as a ribbon.
    /// </summary>
    static readonly Lazy<Mesh> LazyGift = new(static () =>
        Icon(
            Shapes
                .Group(
                    Bar(0.46f, 0.68f).At(0.31f, -0.36f),
                    Bar(0.58f, 0.26f).At(0.37f, 0.2f),
                    Arc(0.15f, 0.12f, 0, 360).At(0.23f, 0.56f)
                )
                .PairedX()
        )
    );

    public static Mesh Prize => LazyPrize.Value;

    /// <summary>
    /// The bar is as long as the disc is wide, so it still crosses from edge to edge at y = -0.22,
    /// where the disc measures about 1.33.
    /// </summary>
    static readonly Lazy<Mesh> LazyPrize = new(static () =>
        Icon(Circle(0.7f), inked: Shapes.Group(Bar(1.4f, 0.1f).At(y: -0.22f), Star(0.3f).At(y: 0.24f)).Turned(z: 14))
    );

    public static Mesh Badge => LazyBadge.Value;

    static readonly Lazy<Mesh> LazyBadge = new(static () =>
        Icon(
            Shapes.Group(
                Star(0.56f, points: 10, waist: 0.82f).At(y: 0.2f),
                Polygon((0.05f, -0.2f), (0.35f, -0.1f), (0.56f, -0.6f), (0.34f, -0.56f), (0.24f, -0.76f)).PairedX()
            ),
            inked: Arc(0.26f, 0.09f, 0, 360).At(y: 0.2f)
        )
    );

    /// <summary>A puppet's face under a bowler hat.</summary>
    public static Mesh Character => LazyCharacter.Value;

    /// <summary>
    /// The crown's band is twice its radius, 0.46 against 0.23, which fills the arc into a half
    /// disc. Its flat base at y = 0.3 is within the brim.
    /// </summary>
    static readonly Lazy<Mesh> LazyCharacter = new(static () =>
        Icon(
            Shapes.Group(
                Circle(0.48f).At(y: -0.24f),
                Bar(1.36f, 0.16f).At(y: 0.24f),
                Arc(0.23f, 0.46f, -90, 90).At(y: 0.3f)
            ),
            inked: Shapes.Group(
                Bar(0.9f, 0.08f).At(y: 0.12f),
                Circle(0.07f).At(0.18f, -0.13f).PairedX(),
                Arc(0.24f, 0.08f, 120, 240).At(y: -0.26f)
            )
        )
    );

    public static Mesh Male => LazyMale.Value;

    /// <summary>
    /// The shaft starts about 0.42 from the ring's centre, inside the band from 0.26 to 0.46, so it
    /// joins the ring without entering the hole.
    /// </summary>
    static readonly Lazy<Mesh> LazyMale = new(static () =>
        Icon(
            Shapes.Group(
                Arc(0.36f, 0.2f, 0, 360).At(-0.2f, -0.2f),
                Line(0.2f, (0.1f, 0.1f), (0.54f, 0.54f)),
                Line(0.2f, (0.15f, 0.56f), (0.56f, 0.56f), (0.56f, 0.15f))
            )
        )
    );

    public static Mesh Female => LazyFemale.Value;

    /// <summary>
    /// The stem's top at y = -0.09 falls within the ring's band, between -0.18 and 0.02, and so
    /// stays out of the hole.
    /// </summary>
    static readonly Lazy<Mesh> LazyFemale = new(static () =>
        Icon(
            Shapes.Group(
                Arc(0.36f, 0.2f, 0, 360).At(y: 0.28f),
                Bar(0.2f, 0.66f).At(y: -0.42f),
                Bar(0.64f, 0.18f).At(y: -0.44f)
            )
        )
    );

    public static Mesh Heart => LazyHeart.Value;

    /// <summary>
    /// The polygon's side corners lie almost on the circles' rims, so the lobes run into the point
    /// without a step.
    /// </summary>
    static readonly Lazy<Mesh> LazyHeart = new(static () =>
        Icon(
            Shapes.Group(
                Circle(0.38f).At(0.32f, 0.24f).PairedX(),
                Polygon((-0.6f, -0.02f), (0, 0.2f), (0.6f, -0.02f), (0, -0.66f))
            )
        )
    );

    public static Mesh Video => LazyVideo.Value;

    /// <summary>
    /// The aerials start at y = 0.33, exactly the top of the body; moving or resizing the body
    /// means moving them.
    /// </summary>
    static readonly Lazy<Mesh> LazyVideo = new(static () =>
        Icon(
            Shapes.Group(Bar(1.4f, 0.98f).At(y: -0.16f), Line(0.1f, (0, 0.33f), (0.3f, 0.66f)).PairedX()),
            inked: Polygon((-0.2f, -0.46f), (-0.2f, 0.14f), (0.3f, -0.16f))
        )
    );

    public static Mesh Camera => LazyCamera.Value;

    static readonly Lazy<Mesh> LazyCamera = new(static () =>
        Icon(
            Shapes.Group(Bar(1.44f, 0.98f).At(y: -0.1f), Bar(0.56f, 0.2f).At(y: 0.48f)),
            inked: Arc(0.27f, 0.12f, 0, 360).At(y: -0.1f)
        )
    );

    public static Mesh Share => LazyShare.Value;

    /// <summary>
    /// The arrow is turned to point up and then lifted, so its tail ends near y = -0.26, clear of
    /// the tray's floor at -0.58.
    /// </summary>
    static readonly Lazy<Mesh> LazyShare = new(static () =>
        Icon(
            Shapes.Group(
                Line(0.2f, (-0.58f, 0), (-0.58f, -0.58f), (0.58f, -0.58f), (0.58f, 0)),
                Arrow.Scaled(0.72f).Turned(z: 90).At(y: 0.24f)
            )
        )
    );

    public static Mesh Menu => LazyMenu.Value;

    /// <summary>
    /// A step of 0.44 is twice the bar's thickness, so gaps and bars are equal.
    /// </summary>
    static readonly Lazy<Mesh> LazyMenu = new(static () => Icon(Bar(1.2f, 0.22f).Row(3, y: 0.44f)));

    /// <summary>A gold coin in its own colours, to stand beside prices.</summary>
    public static Model Coin =>
        Shapes.Group(
            Shapes.Disc(0.76f, 0.1f, Palette.Ink, sides: 20).At(z: 0.1f),
            Shapes.Disc(0.64f, 0.24f, Palette.Gold, sides: 20),
            Shapes.Disc(0.47f, 0.26f, Palette.Pumpkin, sides: 20),
            Shapes.Star(0.4f, 0.36f, Palette.Lemon)
        );

    public static Mesh CoinOnButton => LazyCoinOnButton.Value;

    /// <summary>
    /// The depth is halved before the move, so the z offset of -0.4 is kept whole.
    /// </summary>
    static readonly Lazy<Mesh> LazyCoinOnButton = new(static () =>
        Coin.Stretched(z: 0.5f).At(y: 0.1f, z: -0.4f).ToMesh("Coin")
    );

    /// <summary>
    /// Points along +x and is symmetrical about y = 0, so Back can turn it half round without it
    /// looking upside down. The shaft ends at x = 0.01, just inside the head.
    /// </summary>
    static Model Arrow => Shapes.Group(Bar(0.7f, 0.44f).At(x: -0.34f), Polygon((0, 0.64f), (0.7f, 0), (0, -0.64f)));
}

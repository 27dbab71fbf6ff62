namespace Korvane.Liveops.Messaging;

public sealed partial class RichInboxPost
{
    /// <summary>
    /// The maker's other games: the short id that conditions name, the phone package that tells whether it is
    /// installed, and the link that opens it.
    /// </summary>
    public static string GamesJson { get; } =
        """
[
    {"id": "zozove", "android": "com.korvane.zozove", "ios": "korvanezozove://"},
    {"id": "hopscotchcity", "android": "com.korvane.hopscotchcity", "ios": "korvanehopscotchcity://"},
    {"id": "puddlejump", "android": "com.korvane.puddlejump", "ios": "korvanepuddlejump://"},
    {"id": "tinyferry", "android": "com.korvane.tinyferry", "ios": "korvanetinyferry://"},
    {"id": "lampkeeper", "android": "com.korvane.lampkeeper", "ios": "korvanelampkeeper://"},
    {"id": "cratestack", "android": "com.korvane.cratestack", "ios": "korvanecratestack://"},
    {"id": "moonmarket", "android": "com.korvane.moonmarket", "ios": "korvanemoonmarket://"},
    {"id": "snailmail", "android": "com.korvane.snailmail", "ios": "korvanesnailmail://"},
    {"id": "beekeepersrun", "android": "com.korvane.beekeepersrun", "ios": "korvanebeekeepersrun://"},
    {"id": "harbourhop", "android": "com.korvane.harbourhop", "ios": "korvaneharbourhop://"},
    {"id": "clockwork", "android": "com.korvane.clockwork", "ios": "korvaneclockwork://"},
    {"id": "paperkites", "android": "com.korvane.paperkites", "ios": "korvanepaperkites://"},
    {"id": "gnomegarden", "android": "com.korvane.gnomegarden", "ios": "korvanegnomegarden://"},
    {"id": "teatimetower", "android": "com.korvane.teatimetower", "ios": "korvaneteatimetower://"},
    {"id": "wobblewheel", "android": "com.korvane.wobblewheel", "ios": "korvanewobblewheel://"},
    {"id": "fogfisher", "android": "com.korvane.fogfisher", "ios": "korvanefogfisher://"},
    {"id": "pumpkinpost", "android": "com.korvane.pumpkinpost", "ios": "korvanepumpkinpost://"},
    {"id": "chimneysweep", "android": "com.korvane.chimneysweep", "ios": "korvanechimneysweep://"},
    {"id": "balloonbakery", "android": "com.korvane.balloonbakery", "ios": "korvaneballoonbakery://"},
    {"id": "pebblepark", "android": "com.korvane.pebblepark", "ios": "korvanepebblepark://"},
    {"id": "trolleytrouble", "android": "com.korvane.trolleytrouble", "ios": "korvanetrolleytrouble://"},
    {"id": "marimbamaze", "android": "com.korvane.marimbamaze", "ios": "korvanemarimbamaze://"},
    {"id": "sockmonster", "android": "com.korvane.sockmonster", "ios": "korvanesockmonster://"},
    {"id": "flamingofling", "android": "com.korvane.flamingofling", "ios": "korvaneflamingofling://"},
    {"id": "cactuscourier", "android": "com.korvane.cactuscourier", "ios": "korvanecactuscourier://"},
    {"id": "lighthouseloop", "android": "com.korvane.lighthouseloop", "ios": "korvanelighthouseloop://"},
    {"id": "divingdash", "android": "com.korvane.divingdash", "ios": "korvanedivingdash://"},
    {"id": "bunting", "android": "com.korvane.bunting", "ios": "korvanebunting://"},
    {"id": "shoeshine", "android": "com.korvane.shoeshine", "ios": "korvaneshoeshine://"}
]
""";
}

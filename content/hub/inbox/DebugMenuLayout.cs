namespace Wendlestrut.Content.Hub.Inbox;

/// <summary>
/// The developers' menu: a small slab in the top left corner that opens a card of tools, and, in release builds,
/// an unmarked target in the same corner for support's user dump.
/// </summary>
static class DebugMenuLayout
{
    const float RowHeight = 84;

    static readonly LocalizedString Title = new("DebugMenu/TITLE");

    public static DebugMenu Build(KorvanePlusSystem hub, UIRect layer)
    {
        UIRect root = layer.Frame("DebugMenu");

        // Development builds: the corner slab and the card it opens. A click on the dusk around the card closes it;
        // the dusk lies beside the card rather than under it, or a click on the card would reach it too.
        UIRect development = root.Frame("DebugContainer");
        UIRect content = development.Frame("DebugMenuContent");
        UIRect outside = content.Frame("Outside");
        outside.BlocksPointer = true;
        outside.Owner.Add(new Image { Colour = HubKit.Dusk });
        Button closer = outside.Owner.Add(new Button { Transition = ButtonTransition.None });
        UIRect card = HubKit.Card(content, new Vector2(1000, 980));
        UIRect list = HubKit.Column(card, "Tools", spacing: 12);
        list.SetOffsets(new Vector2(48, 48), new Vector2(-48, -48));
        Button crashWhen = Row(hub, list, "CrashWhen", "DebugMenu/CRASH_WHEN", Candy.Back);
        Button crashNative = Row(hub, list, "CrashNative", "DebugMenu/CRASH_NATIVE", Candy.Back);
        Button mainMenuPlacement = Row(hub, list, "PlacementMainMenu", "DebugMenu/PLACEMENT_MAIN_MENU", Candy.Plain);
        Button levelEndPlacement = Row(hub, list, "PlacementLevelEnd", "DebugMenu/PLACEMENT_LEVEL_END", Candy.Plain);
        Button userId = Row(hub, list, "UserId", "DebugMenu/USER_ID", Candy.Reward);
        Button nakamaId = Row(hub, list, "NakamaId", "DebugMenu/NAKAMA_ID", Candy.Reward);
        Button nakamaUser = Row(hub, list, "NakamaUser", "DebugMenu/NAKAMA_USER", Candy.Reward);
        Button vendorId = Row(hub, list, "VendorId", "DebugMenu/VENDOR_ID", Candy.Reward);
        Button interstitial = Row(hub, list, "ForceInterstitial", "DebugMenu/LOCAL_INTERSTITIAL", Candy.Go);
        content.Owner.SetActive(false);

        // Over the dusk, so that the slab that opened the card closes it again.
        UIRect toggleHolder = development.Frame("Toggle", 200, 84).At(Anchor.BottomLeft, x: 120, y: 60);
        Button toggle = HubKit.CandyButton(
            hub,
            toggleHolder,
            "Button",
            Candy.Special,
            true,
            out ScreenLabel toggleText
        );
        toggle.Get<UIRect>()!.SizeDelta = new Vector2(200, 84);
        toggleText.Text = Title.In(hub.Texts);

        // Release builds: an unmarked target at the top's middle, there only while a hub screen is up. Not in a
        // corner: the hub's screens have their back and close buttons there, and a target over them swallows taps.
        UIRect release = root.Frame("ReleaseContainer");
        UIRect target = release.Frame("UserDumpTarget", 160, 120).At(Anchor.Top, y: -60);
        target.BlocksPointer = true;
        target.Owner.Add(new Image { Colour = Colour.Clear });
        Button dump = target.Owner.Add(new Button { Transition = ButtonTransition.None });

        DebugMenu menu = root.Owner.Add(
            new DebugMenu
            {
                Hub = hub,
                DebugContainer = development.Owner,
                DebugMenuContent = content.Owner,
                ReleaseContainer = release.Owner,
                ReleaseViewUserDumpTaps = 7,
                CrashWhenButton = crashWhen,
                CrashNativeToggle = crashNative,
                PlacementMainMenuButton = mainMenuPlacement,
                PlacementLevelEndButton = levelEndPlacement,
                UserIdInfo = userId,
                NakamaIdInfo = nakamaId,
                NakamaUserInfo = nakamaUser,
                VendorIdInfo = vendorId,
                ForceInterstitialButton = interstitial,
            }
        );
        toggle.OnClick += menu.ToggleDebugMenuContent;
        closer.OnClick += menu.CloseDebugMenuContent;
        dump.OnClick += menu.ViewUserDump;
        crashWhen.OnClick += menu.IterateCrashWhen;
        crashNative.OnClick += menu.ToggleCrashNative;
        mainMenuPlacement.OnClick += () => menu.OnPlacementTrigger(RichInbox.PlacementMainMenuId);
        levelEndPlacement.OnClick += () => menu.OnPlacementTrigger(RichInbox.PlacementLevelEndId);
        userId.OnClick += menu.RefreshUserIdInfo;
        nakamaId.OnClick += menu.RefreshNakamaIdInfo;
        nakamaUser.OnClick += menu.RefreshNakamaUserInfo;
        vendorId.OnClick += menu.RefreshVendorIdInfo;
        interstitial.OnClick += menu.ForceInterstitial;
        return menu;
    }

    static Button Row(KorvanePlusSystem hub, UIRect list, string name, string term, Colour colour)
    {
        // Each row shrinks its own text to fit: one long identifier is no reason to shrink the letters of them all.
        Button button = HubKit.CandyButton(hub, list, name, colour, true, out ScreenLabel text, evenLettering: false);
        button.Get<UIRect>()!.SizeDelta = new Vector2(900, RowHeight);
        button.Owner.Add(new LayoutElement { PreferredHeight = RowHeight });
        text.Text = new LocalizedString(term).In(hub.Texts);
        text.Label.ShrinkToFit = true;
        return button;
    }
}

/*
 * Shows the debugging options as rows under category tabs, with F1 as a toggle. OnCreate registers
 * the panel with the stage's services, where the static methods find it. Rows and tabs are copied
 * from the templates when the panel is first shown and reused after that; hiding only switches the
 * window off.
 */
namespace Wendlestrut.Progression;

/// <summary>Lists <see cref="SROptions"/> over the game, a category at a time. F1 opens it in developer mode.</summary>
public class DeveloperPanel : Component
{
    public SceneObject Window { get; set; } = null!;
    public MeshButton? CloseButton { get; set; }
    public MeshButton TabTemplate { get; set; } = null!;
    public DeveloperPanelRow RowTemplate { get; set; } = null!;

    readonly List<DeveloperPanelRow> rows = [];
    readonly Dictionary<string, MeshButton> tabs = [];

    public static bool IsVisible(Stage stage) => Made(stage) is { } panel && panel.Exists() && panel.Window.ActiveSelf;

    public static void Hide(Stage stage) => Made(stage)?.Window.SetActive(false);

    // The panel made last in this game, found by the statics above; not looked for, since one that is gone stays gone.
    static DeveloperPanel? Made(Stage stage) => stage.Services.Find<DeveloperPanel>();

    protected override void OnCreate()
    {
        // An earlier panel's registration is taken out first, so that lookups give this one.
        Stage.Services.Remove<DeveloperPanel>();
        Stage.Services.Add(this);
        CloseButton?.OnClick = () => Hide(Stage);
    }

    protected override void OnFrame()
    {
        if (!App.IsDeveloper || !Input.WasPressed(Key.F1))
            return;

        if (IsVisible(Stage))
            Hide(Stage);
        else
            Show();
    }

    void Show()
    {
        if (rows.Count == 0)
            ListOptions(Stage.SROptions);
        Refresh();
        Window.SetActive(true);
    }

    void ListOptions(SROptions options)
    {
        var entries = PanelEntry.ListFor(options);
        foreach (var entry in entries)
        {
            // Copied inactive; ShowCategory switches on the rows of the chosen category at the
            // end.
            var row = RowTemplate.Copy(RowTemplate.Transform.Parent, active: false);
            row.Bind(entry, Refresh);
            rows.Add(row);
        }

        // Distinct keeps the sorted order, so entries in categories B, A and B give the tabs A and
        // B.
        foreach (string category in entries.Select(entry => entry.Category).Order(StringComparer.Ordinal).Distinct())
            AddTab(category);

        // Show calls this method only while there are no rows, so the handler is not added again
        // on later openings.
        options.PropertyChanged += (_, _) => Refresh();
        // Opens on the category of the first listed entry, which need not be the first tab by
        // name. The rows and tabs must exist by now, as this sets their state.
        ShowCategory(entries[0].Category);
    }

    void AddTab(string category)
    {
        var tab = TabTemplate.Copy(TabTemplate.Transform.Parent, active: true);
        tab.Owner.Name = category;
        tab.GetInChildren<FontRenderer>(includeInactive: true)?.SetLiteralText(category);
        tab.OnClick += () => ShowCategory(category);
        tabs[category] = tab;
    }

    void ShowCategory(string category)
    {
        foreach (var (name, tab) in tabs)
            tab.MainColor = name == category ? TabTemplate.MainColor : RowTemplate.PlainColour;
        foreach (var row in rows)
            row.Owner.SetActive(row.Entry?.Category == category);
    }

    void Refresh() => rows.ForEach(row => row.Refresh());
}

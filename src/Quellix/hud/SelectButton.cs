using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// One button of the set selector. Its object hangs under the HUD's object; its widget sits in the
/// selector's grid. "Gray" shows the set's picture, "New" marks new sets, "Red" frames the chosen one.
/// </summary>
public sealed class SelectButton : Behaviour
{
    public const string TemplatePath = "GameUI/SelectBtn";

    /// <summary>The selector button template; the HUD instantiates it once per choice.</summary>
    public static readonly Template Template = new(TemplatePath, Build);

    /// <summary>Icon names that carry the mark for new sets (the placed set's list of new icons); none at present.</summary>
    public static IReadOnlyCollection<string> NewIconNames => PlacedSet.NewSetIconNames;

    public GameHud? Hud;
    /// <summary>The set name (gsname).</summary>
    public string Id = "";
    /// <summary>The sprite name of the set's picture.</summary>
    public string Icon = "";
    /// <summary>The set's name as the player reads it, under the picture.</summary>
    public string DisplayName = "";
    /// <summary>The picture carries the name itself: it fills the button and no caption goes under it.</summary>
    public bool NameOnPicture;
    /// <summary>False for a set that cannot be built here: the button is shown greyed and takes no tap.</summary>
    public bool Available = true;
    public Button Widget = null!;
    private SelectButtonWidgets _parts = null!;

    private static GameObject Build(World w)
    {
        var go = w.CreateObject("SelectBtn");
        var b = go.AddComponent<SelectButton>();
        b._parts = SelectButtonLayout.Build();
        b.Widget = b._parts.Root;
        b.Widget.OnClick(b.Click);
        return go;
    }

    public Sprite Gray => _parts.Gray;
    public Sprite New => _parts.New;
    public Sprite Red => _parts.Red;
    public FittedLabel NameLabel => _parts.Name;

    public override void Start() => ShowIcon();

    /// <summary>Shows the picture and the new mark for <see cref="Icon"/>; nothing until it is set.</summary>
    public void ShowIcon()
    {
        NameLabel.FullText = DisplayName;
        Widget.Enabled = Available;
        NameLabel.Active = !NameOnPicture;
        SelectButtonLayout.PlaceIcon(Gray, NameOnPicture);
        if (Icon.Length == 0) return;
        Gray.SpriteName = Icon;
        New.Active = NewIconNames.Contains(Icon);
    }

    public void SetSelected(string selectedId) => Red.Active = selectedId == Id;

    public void Click()
    {
        if (Hud != null) Hud.SelectButton(Id);
    }

    public override void OnDestroy() => Widget.RemoveFromParent();
}

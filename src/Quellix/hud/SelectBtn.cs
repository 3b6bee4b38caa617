using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>
/// One button of the set selector. Its object hangs under the HUD's object; its widget sits in the
/// selector's grid. "Gray" shows the set's picture, "New" marks new sets, "Red" frames the chosen one.
/// </summary>
public sealed class SelectBtn : Behaviour
{
    public const string TemplatePath = "GameUI/SelectBtn";

    /// <summary>The selector button template; the HUD instantiates it once per choice.</summary>
    public static readonly Template template = new(TemplatePath, Build);

    /// <summary>Icon names that carry the mark for new sets (the placed set's list of new icons); none at present.</summary>
    public static IReadOnlyCollection<string> newIconNames => GimmickSet.NEW_GIMMICK_ICON_NAMES;

    public GameHud? uiscript;
    /// <summary>The set name (gsname).</summary>
    public string id = "";
    /// <summary>The sprite name of the set's picture.</summary>
    public string icon = "";
    /// <summary>The set's name as the player reads it, under the picture.</summary>
    public string displayName = "";
    /// <summary>The picture carries the name itself: it fills the button and no caption goes under it.</summary>
    public bool nameOnPicture;
    /// <summary>False for a set that cannot be built here: the button is shown greyed and takes no tap.</summary>
    public bool available = true;
    public Button widget = null!;
    private SelectBtnWidgets _parts = null!;

    private static GameObject Build(World w)
    {
        var go = w.CreateObject("SelectBtn");
        var b = go.AddComponent<SelectBtn>();
        b._parts = SelectBtnLayout.Build();
        b.widget = b._parts.Root;
        b.widget.OnClick(b.click);
        return go;
    }

    public Sprite Gray => _parts.Gray;
    public Sprite New => _parts.New;
    public Sprite Red => _parts.Red;
    public FittedLabel NameLabel => _parts.Name;

    public override void Start() => showIcon();

    /// <summary>Shows the picture and the new mark for <see cref="icon"/>; nothing until it is set.</summary>
    public void showIcon()
    {
        NameLabel.FullText = displayName;
        widget.Enabled = available;
        NameLabel.Active = !nameOnPicture;
        SelectBtnLayout.PlaceIcon(Gray, nameOnPicture);
        if (icon.Length == 0) return;
        Gray.SpriteName = icon;
        New.Active = newIconNames.Contains(icon);
    }

    public void setSelected(string selectedId) => Red.Active = selectedId == id;

    public void click()
    {
        if (uiscript != null) uiscript.selectBtn(id);
    }

    public override void OnDestroy() => widget.RemoveFromParent();
}

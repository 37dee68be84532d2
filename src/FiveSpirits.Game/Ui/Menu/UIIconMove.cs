using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Lights the tab of the menu's current page: one of three markers under the tab bar.</summary>
public sealed class UIIconMove : Component
{
    public int CurrentIndex;
    public int ItemCount;
    public Node? ElementSelect;
    public Node? GateSelect;
    public Node? SettingSelect;

    public void Init()
    {
        ItemCount = Node.Children.Count;
        ElementSelect = UITool.FindChild(Node, "ElementSelect", includeHidden: true);
        GateSelect = UITool.FindChild(Node, "GateSelect", includeHidden: true);
        SettingSelect = UITool.FindChild(Node, "SettingSelect", includeHidden: true);
        CurrentIndex = 2;
        UpdateIcon();
    }

    /// <summary>Only the marker of <see cref="CurrentIndex"/> shows; any other index shows none.</summary>
    public void UpdateIcon()
    {
        ElementSelect?.SetActive(CurrentIndex == 1);
        GateSelect?.SetActive(CurrentIndex == 2);
        SettingSelect?.SetActive(CurrentIndex == 3);
    }
}

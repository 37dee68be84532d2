using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The main menu side of the element manager: the collection list, its detail page, the loadout check.</summary>
public partial class ElementManager
{
    public const string SlotNotFilledTip = "请装配好元素！";

    public MainMenuPanel? MainMenuPanel;
    public ElementPanel? ElementPanel;
    public StagePreparePanel? StagePreparePanel;
    public List<ElementPanelSlot> ElementPanelSlotList = [];

    /// <summary>The loadout slots of the stage preparation; the menu registers none, so every start passes.</summary>
    public List<ElementSlot> MainMenuElementSlotList = [];

    /// <summary>Builds one collection slot per owned element and sums their HP.</summary>
    public void EnterMainMenuPanel()
    {
        var root = GameManager.Instance!;
        MainMenuPanel = root.uiManger.GetUIPanel(ConstString.MainMenuPanelName) as MainMenuPanel;
        ElementPanel = MainMenuPanel?.ElementPanel;
        StagePreparePanel = MainMenuPanel?.StagePreparePanel;
        foreach (var slot in MainMenuElementSlotList)
            if (slot.ElementInfo is not { ID: not 0 } && PossessElementInfoList.Count > 0) slot.ElementInfo = PossessElementInfoList[0];
        TotalHP = 0;
        ElementPanelSlotList.Clear();
        var content = ElementPanel?.ElementContent;
        // At once, not at the end of the frame: a reset rebuilds the list in the same frame.
        if (content is not null)
            foreach (var child in content.Children.ToArray()) root.DestroyImmediate(child);
        foreach (var element in PossessElementInfoList)
        {
            TotalHP += element.ElementHP;
            if (content is null || root.CreateItemInParent(ConstString.PrefabElementPanelSlotPath, content) is not { } node) continue;
            var slot = node.GetComponent<ElementPanelSlot>();
            if (slot is null) continue;
            slot.SetSlot(element);
            ElementPanelSlotList.Add(slot);
        }
    }

    /// <summary>Leaving the menu: the board-id map is filled for the battle and the menu's lists are dropped.</summary>
    public void ExitMainMenuPanel()
    {
        var pairs = new List<(int, int)>();
        foreach (var slot in MainMenuElementSlotList)
            if (slot.ElementInfo is { } element) pairs.Add((element.ElementTypeID, element.ID));
        FillBoardElementMap(pairs);
        MainMenuElementSlotList.Clear();
        ElementPanelSlotList.Clear();
    }

    public void SelectElementToCompletePage(ElementInfo elementInfo)
    {
        CurrentElementInCompletePage = elementInfo;
        ElementPanel?.ElementCompletePage?.SetActive(true);
        ElementPanel?.UpdateElementCompletePage(elementInfo);
    }

    /// <summary>Every loadout slot holds an element; the first empty one says so beside the pointer for 2 s.</summary>
    public bool CheckAllElementSlotFilled()
    {
        foreach (var slot in MainMenuElementSlotList)
        {
            if (slot.ElementInfo is { ID: not 0 }) continue;
            GameManager.Instance?.uiManger.TipPanel?.ShowFollowMouseInTime(SlotNotFilledTip, 2);
            return false;
        }
        return true;
    }

    partial void RedrawElementPage()
    {
        if (CurrentElementInCompletePage is { } element && ElementPanel is { IsDestroyed: false } page) page.UpdateElementCompletePage(element);
    }

    partial void RedrawElementSlots()
    {
        foreach (var slot in ElementPanelSlotList)
            if (!slot.IsDestroyed) slot.UpdateSlot();
    }

    partial void PlayUpgradeSound() => GameManager.Instance?.audioManager.PlaySound(ConstString.SEShop);
}

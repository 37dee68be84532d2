using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The battle's cards: bound to their elements at battle start, charged by eliminations.</summary>
public partial class ElementManager
{
    public List<CardSlot> MainGameCardSlotList { get; } = [];

    /// <summary>The battle screen the cards were found on.</summary>
    public Node? MainGamePanel { get; private set; }

    /// <summary>Gathers the active cards under the screen's card holder in layout order and binds each to its board id's element.</summary>
    public void SetUpCards(Node screen)
    {
        MainGamePanel = screen;
        MainGameCardSlotList.Clear();
        var holder = screen.Find(SkillScreenLayout.CardSlotHolderPath) ?? UITool.FindChild(screen, "CardSlotHolder");
        if (holder is null)
        {
            Log.Error("在游戏物体" + screen + "查找不到CardSlotHolder");
            return;
        }
        foreach (var node in holder.ActiveDescendants())
            if (node.GetComponent<CardSlot>() is { } card) MainGameCardSlotList.Add(card);
        foreach (var card in MainGameCardSlotList)
        {
            if (GetElementInfoByBoardElementID(card.BoardElementID) is { } info) card.SetSlot(info);
            else Log.Error("卡牌的面板ID" + card.BoardElementID + "没有对应元素");
        }
    }

    public void CardGetMP(int boardElementID, int value)
    {
        foreach (var card in MainGameCardSlotList)
            if (card.BoardElementID == boardElementID) Charge(card, value);
    }

    /// <summary>Every card of the battle gains (or, negative, loses) MP; a gain stops at the cost.</summary>
    public void AllCardsGetMP(int value)
    {
        foreach (var card in MainGameCardSlotList) Charge(card, value);
    }

    private static void Charge(CardSlot card, int value)
    {
        if (card.SkillInfo is not { } skill) return;
        skill.CurrentMP = Math.Min(skill.CurrentMP + value, skill.CostMP);
        card.UpdateSlot();
    }

    private void ExitCards()
    {
        MainGameCardSlotList.Clear();
        MainGamePanel = null;
    }
}

using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The tutorial of the first stages: nine numbered guides. 01, 03, 04, 05, 06 and 07 are forced
/// (their direct children are the areas that let presses through), 02, 08 and 09 are tips.
/// Before a forced guide shows, its areas are laid over what it asks for on the live board.
/// </summary>
public sealed partial class GOGuidePanel : GuidePanel
{
    public Node? Guide01;
    public Node? Guide02;
    public Node? Guide03;
    public Node? Guide04;
    public Node? Guide05;
    public Node? Guide06;
    public Node? Guide07;
    public Node? Guide08;
    public Node? Guide09;

    private Node?[] Guides => [Guide01, Guide02, Guide03, Guide04, Guide05, Guide06, Guide07, Guide08, Guide09];

    /// <summary>The guide on show (1 to 9), or 0.</summary>
    public int ShownGuide { get; private set; }

    public override void InitPanel()
    {
        base.InitPanel();
        Guide01 = Node.Find("ForceGuide/Guide01");
        Guide03 = Node.Find("ForceGuide/Guide03");
        Guide04 = Node.Find("ForceGuide/Guide04");
        Guide05 = Node.Find("ForceGuide/Guide05");
        Guide06 = Node.Find("ForceGuide/Guide06");
        Guide07 = Node.Find("ForceGuide/Guide07");
        Guide02 = Node.Find("TipGuide/Guide02");
        Guide08 = Node.Find("TipGuide/Guide08");
        Guide09 = Node.Find("TipGuide/Guide09");
        CloseGuide();
    }

    public override void CloseGuide()
    {
        base.CloseGuide();
        foreach (var guide in Guides) guide?.SetActive(false);
        ShownGuide = 0;
    }

    /// <summary>Shows guide <paramref name="number"/> (1 to 9); another number closes the tutorial.</summary>
    public void ShowGuide(int number)
    {
        Log.Message("新手引导 " + number);
        switch (number)
        {
            case 1 or 3 or 4 or 5 or 6 or 7: ShowForced(number); break;
            case 2 or 8 or 9: ShowTip(number); break;
            default: CloseGuide(); break;
        }
    }

    public void ShowGuide01() => ShowGuide(1);
    public void ShowGuide02() => ShowGuide(2);
    public void ShowGuide03() => ShowGuide(3);
    public void ShowGuide04() => ShowGuide(4);
    public void ShowGuide05() => ShowGuide(5);
    public void ShowGuide06() => ShowGuide(6);
    public void ShowGuide07() => ShowGuide(7);
    public void ShowGuide08() => ShowGuide(8);
    public void ShowGuide09() => ShowGuide(9);

    /// <summary>The canvas is put into the world first if its timed switch has not happened yet.</summary>
    public void ShowForceGuide()
    {
        if (GameManager.Instance?.uiManger is { OtherCanvas.RenderMode: RenderMode.ScreenSpaceCamera } ui) ui.SwitchOtherCanvasToWorld();
        CloseGuide();
        Node.SetActive(true);
        ForceGuide?.SetActive(true);
        GuideMask?.SetActive(true);
        Blocking = true;
    }

    private void ShowForced(int number)
    {
        var guide = Guides[number - 1];
        // A guide with nothing to point at (no move on the board, no unit, no usable card) would
        // hold the player forever: it becomes a tip instead.
        if (guide is null || !PlaceAreas(number, guide))
        {
            // Guide 07 says a card is full: without one its words would not be true, so it stays away.
            if (number == 7)
            {
                Log.Message("新手引导 7: 没有充满的卡牌，不显示");
                CloseGuide();
            }
            else ShowUnblocked(number, guide);
            return;
        }
        ShowForceGuide();
        guide.SetActive(true);
        ShownGuide = number;
        foreach (var area in guide.Children)
            if (area.Name.StartsWith("Area", StringComparison.Ordinal)) GuideAreaList.Add(ScreenRect(area));
        PlaceMask();
    }

    // A forced guide's words without its darkening and areas: shown, but holding nothing.
    private void ShowUnblocked(int number, Node? guide)
    {
        CloseGuide();
        if (guide is null) return;
        Node.SetActive(true);
        ForceGuide?.SetActive(true);
        GuideMask?.SetActive(false);
        guide.SetActive(true);
        foreach (var area in guide.Children)
            if (area.Name.StartsWith("Area", StringComparison.Ordinal)) area.SetActive(false);
        ShownGuide = number;
    }

    private void ShowTip(int number)
    {
        CloseGuide();
        Node.SetActive(true);
        TipGuide?.SetActive(true);
        var guide = Guides[number - 1];
        if (guide is null) return;
        guide.SetActive(true);
        ShownGuide = number;
    }
}

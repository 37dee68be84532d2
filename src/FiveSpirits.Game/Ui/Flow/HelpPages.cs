using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Turns the help's pages: the children of "Pages", one shown at a time, with "Btn_Prev" and "Btn_Next".</summary>
public sealed class HelpPages : Component
{
    private Node? _pages;
    private Text? _number;

    public int Current { get; private set; }

    public int Count => _pages?.Children.Count ?? 0;

    public void Init()
    {
        _pages = Node.Find("Pages");
        _number = Node.Find("Tex_Page")?.GetComponent<Text>();
        Node.Find("Btn_Prev")?.GetComponent<Button>()?.OnClick.AddListener(() => ShowPage(Current - 1));
        Node.Find("Btn_Next")?.GetComponent<Button>()?.OnClick.AddListener(() => ShowPage(Current + 1));
        ShowPage(0);
    }

    public void ShowPage(int index)
    {
        if (Count == 0) return;
        Current = Math.Clamp(index, 0, Count - 1);
        for (var i = 0; i < Count; i++) _pages!.Children[i].SetActive(i == Current);
        if (_number is not null) _number.Content = (Current + 1) + " / " + Count;
    }
}

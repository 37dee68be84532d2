using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Turns the help's pages: the children of "Pages", one shown at a time, with "Btn_Prev" and "Btn_Next".</summary>
public sealed class HelpPages : Component
{
    private Node? _pages;
    private Text? _number;
    private Button? _prev;
    private Button? _next;

    public int Current { get; private set; }

    public int Count => _pages?.Children.Count ?? 0;

    public void Init()
    {
        _pages = Node.Find("Pages");
        _number = Node.Find("Tex_Page")?.GetComponent<Text>();
        _prev = Node.Find("Btn_Prev")?.GetComponent<Button>();
        _next = Node.Find("Btn_Next")?.GetComponent<Button>();
        _prev?.OnClick.AddListener(() => ShowPage(Current - 1));
        _next?.OnClick.AddListener(() => ShowPage(Current + 1));
        ShowPage(0);
    }

    public void ShowPage(int index)
    {
        if (Count == 0) return;
        Current = Math.Clamp(index, 0, Count - 1);
        for (var i = 0; i < Count; i++) _pages!.Children[i].SetActive(i == Current);
        if (_number is not null) _number.Content = (Current + 1) + " / " + Count;
        // At either end the way on shows its disabled face instead of a press that does nothing.
        if (_prev is not null) _prev.Interactable = Current > 0;
        if (_next is not null) _next.Interactable = Current < Count - 1;
    }
}

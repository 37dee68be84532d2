using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>One piece of the board: its kind, its board id, its cell and its overlay states.</summary>
public sealed partial class Element : Component
{
    public ElementInfo ElementInfo { get; private set; } = new();

    public int BoardElementID { get; set; }

    /// <summary>Grid coordinates, whole numbers held in floats.</summary>
    public Vector2 Pos { get; private set; }

    public SpriteRenderer? IconSR { get; private set; }

    public Node? Mask { get; private set; }

    public SpriteRenderer? MaskSR { get; private set; }

    public Node? MoveTip { get; private set; }

    public Node? Bubble { get; private set; }

    public Node? Lock { get; private set; }

    public bool IsLocked { get; private set; }

    public bool IsBubble { get; private set; }

    public bool IsUseless { get; private set; }

    public bool IsMonsterOver { get; set; }

    /// <summary>The unit standing on this cell while <see cref="IsMonsterOver"/>.</summary>
    public Unit? OverUnit { get; set; }

    public bool IsOverInit { get; private set; }

    public List<Element> upSameTypeElement { get; } = [];

    public List<Element> downSameTypeElement { get; } = [];

    public List<Element> leftSameTypeElement { get; } = [];

    public List<Element> rightSameTypeElement { get; } = [];

    /// <summary>The resource path of the picture shown now (what the icon was last given).</summary>
    public string PicturePath { get; private set; } = "";

    public bool IsNormal => ElementInfo.elementType == ElementType.Normal;

    public bool IsBlock => ElementInfo.elementType == ElementType.Block;

    /// <summary>Blank, block or locked: what falling pieces flow around.</summary>
    public bool IsObstacle => !IsNormal || IsLocked;

    /// <summary>Left the board: eliminated (destroyed at the end of the frame) or destroyed.</summary>
    public bool IsGone => IsDestroyed || Node.IsDestroyed || Removed;

    /// <summary>Taken off the board list by an elimination or a broken block.</summary>
    public bool Removed { get; internal set; }

    public void SetElement(ElementInfo info)
    {
        if (!IsOverInit) LocateParts();
        ElementInfo = info;
        ShowPicture(info.elementType switch
        {
            ElementType.Block => BoardPictures.Block(1),
            ElementType.Normal => BoardPictures.Ordinary(BoardElementID),
            _ => BoardPictures.Other(info.SpritePath),
        });
    }

    private void LocateParts()
    {
        IsOverInit = true;
        Mask = Node.Find("Mask");
        MaskSR = Mask?.GetComponent<SpriteRenderer>();
        IconSR = Node.Find("ElementIcon")?.GetComponent<SpriteRenderer>();
        MoveTip = Node.Find("MoveTip");
        Bubble = Node.Find("Bubble");
        Lock = Node.Find("Lock");
        MoveTip?.SetActive(false);
        Bubble?.SetActive(false);
        Lock?.SetActive(false);
    }

    private void ShowPicture(string path)
    {
        PicturePath = path;
        if (IconSR is not null) IconSR.Sprite = BoardPictures.Load(path);
    }

    public override string ToString() => $"Ele({Pos.X},{Pos.Y}) id {BoardElementID} {ElementInfo.elementType}";
}

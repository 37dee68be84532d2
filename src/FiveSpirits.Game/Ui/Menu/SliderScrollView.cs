using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Moves the menu's row of pages: a swipe of more than 150 pixels turns one page, a shorter one
/// springs back, the tabs jump straight to a page; on the stage map a mostly vertical drag
/// scrolls the map instead. Page moves take 0.5 s.
/// </summary>
public sealed class SliderScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SwipeThreshold = 150;
    public const float PageMoveSeconds = 0.5f;

    public ScrollRect? scrollRect;
    public float beginMousePosX;
    public float endMousePosX;
    public float oneItemLength;
    public Vector3 currentContentLocalPos;
    public Vector3 contentInitPos;
    public GridLayoutGroup? layoutGroup;
    public int cellLength;
    public int spacing;
    public int totalItemNum;
    public int currentIndex;
    public bool needSendMessage;
    public MainMenuPanel? MainMenuPanel;
    public bool IsRowSlider;
    public bool IsColumnSlider;

    private bool _firstStep;

    /// <summary>The drag began over a modal panel (the help, an element's details): the pages stay put under it.</summary>
    private bool _underModal;

    private Node? Content => layoutGroup?.Node;

    /// <summary>Lays the pages out at the size of the screen and shows page 2, the stage map.</summary>
    public void Init()
    {
        scrollRect = Node.GetComponent<ScrollRect>();
        layoutGroup = Node.Children.Count > 0 && Node.Children[0].Children.Count > 0 ? Node.Children[0].Children[0].GetComponent<GridLayoutGroup>() : null;
        if (layoutGroup is null || Content is not { } content)
        {
            Log.Error("在游戏物体" + Node + "查找不到页面的网格布局");
            return;
        }
        if (GameManager.Instance?.uiManger.UICanvas?.GetComponent<RectTransform>() is { } canvas) layoutGroup.CellSize = canvas.Size;
        layoutGroup.Rebuild();
        contentInitPos = content.LocalPosition;
        cellLength = (int)layoutGroup.CellSize.X;
        spacing = (int)layoutGroup.Spacing.X;
        totalItemNum = content.Children.Count;
        oneItemLength = cellLength + spacing;
        currentIndex = 2;
        content.LocalPosition += new Vector3(oneItemLength - oneItemLength * currentIndex, 0, 0);
        currentContentLocalPos = content.LocalPosition;
        MainMenuPanel = GameManager.Instance?.uiManger.FindLivePanel<MainMenuPanel>(ConstString.MainMenuPanelName);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _underModal = MainMenuPanel?.OpenModalShade() is not null;
        IsRowSlider = false;
        IsColumnSlider = false;
        _firstStep = true;
        totalItemNum = Content?.Children.Count ?? 0;
        beginMousePosX = eventData.Position.X;
    }

    /// <summary>
    /// The content follows the pointer one to one in canvas units (factors of 25 and 50 would
    /// suit a mouse axis in its own units; our pointer moves in pixels).
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (_underModal || Content is not { } content) return;
        var delta = eventData.Delta / CanvasScale();
        if (currentIndex == 2)
        {
            if (_firstStep)
            {
                if (MathF.Abs(delta.X) - MathF.Abs(delta.Y) >= 0) IsRowSlider = true;
                else IsColumnSlider = true;
            }
            if (IsRowSlider) content.LocalPosition += new Vector3(delta.X, 0, 0);
            else ScrollStageMap(delta.Y);
        }
        else
        {
            IsRowSlider = true;
            var x = Math.Clamp(content.LocalPosition.X + delta.X, LeftBound, contentInitPos.X);
            content.LocalPosition = new Vector3(x, content.LocalPosition.Y, 0);
        }
        _firstStep = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_underModal || !IsRowSlider || Content is null) return;
        endMousePosX = eventData.Position.X;
        var d = beginMousePosX - endMousePosX;
        float shift;
        if (d > SwipeThreshold)
        {
            if (currentIndex >= totalItemNum)
            {
                LightTab();
                return;
            }
            currentIndex++;
            shift = -oneItemLength;
        }
        else if (d < -SwipeThreshold)
        {
            if (currentIndex <= 1)
            {
                LightTab();
                return;
            }
            currentIndex--;
            shift = oneItemLength;
        }
        else
        {
            shift = 0;
        }
        MoveBy(shift);
    }

    /// <summary>Animates to page <paramref name="pageindex"/> (1 elements, 2 stage map, 3 settings).</summary>
    public void GoToOnePage(int pageindex)
    {
        if (Content is null) return;
        var shift = -oneItemLength * (pageindex - currentIndex);
        currentIndex = pageindex;
        MoveBy(shift);
    }

    // Pages 1 and 3 stop at the ends of the row (the shipped build's -1917 for its page width).
    private float LeftBound => contentInitPos.X - oneItemLength * Math.Max(0, totalItemNum - 1);

    private void MoveBy(float shift)
    {
        var content = Content!;
        content.DOKill();
        content.DOLocalMoveX(currentContentLocalPos.X + shift, PageMoveSeconds);
        currentContentLocalPos += new Vector3(shift, 0, 0);
        LightTab();
    }

    private void LightTab()
    {
        if (MainMenuPanel?.UIIconMove is not { } icons) return;
        icons.CurrentIndex = currentIndex;
        icons.UpdateIcon();
    }

    private void ScrollStageMap(float dy) => MainMenuPanel?.StagePanel?.ScrollBy(dy);

    // Screen pixels per canvas unit: the canvas's scale against the virtual screen.
    private float CanvasScale() => Node.GetComponentInParent<Canvas>()?.ScaleFactor is > 0 and var s ? s : 1f;
}

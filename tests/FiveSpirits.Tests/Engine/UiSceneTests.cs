/*
 * Drives UI pointer tests without a window: a world on a manual clock is built with canvases and
 * rectangles, and each pointer call sets the input state and then runs one frame. Recorder
 * components turn the events their nodes receive into text lines. Those made through the scene
 * share one log, so the order of events across several nodes can be checked. A test builds the
 * nodes, moves the pointer, then takes the log.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

/// <summary>A world with screen canvases placed in virtual-screen pixels, and a pointer to drive it.</summary>
internal sealed class UiScene
{
    public UiScene()
    {
        World = new World(Clock);
        Events = World.GetSystem<EventSystem>();
    }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public EventSystem Events { get; }

    public List<string> Log { get; } = [];

    public Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = World.CreateNode(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A node with a rectangle of size (w, h) centred on screen point (x, y).</summary>
    public Node Rect(string name, Node parent, float x, float y, float w, float h)
    {
        var node = World.CreateNode(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(w, h);
        // The screen point goes to canvas space and then into the parent's local space, so a
        // nested rectangle is still placed by screen pixels and not relative to its parent.
        var canvasPoint = UiGeometry.ScreenToCanvasPoint(parent, new Vector2(x, y));
        node.LocalPosition = new Vector3(parent.InverseTransformPoint(canvasPoint), 0);
        return node;
    }

    public Image Image(string name, Node parent, float x, float y, float w, float h) =>
        Rect(name, parent, x, y, w, h).AddComponent<Image>();

    public Recorder Recorder(Node node)
    {
        var recorder = node.AddComponent<Recorder>();
        // Replaces the recorder's own list with the scene's; without this its lines would never
        // show up in TakeLog.
        recorder.Log = Log;
        return recorder;
    }

    public void Press(float x, float y) => Pointer(x, y, true);

    /// <summary>
    /// Same call as Press: a held pointer counts as a press or a move only by whether it was
    /// already held in the frame before. Hover and Release pair up the same way.
    /// </summary>
    public void Move(float x, float y) => Pointer(x, y, true);

    public void Hover(float x, float y) => Pointer(x, y, false);

    public void Release(float x, float y) => Pointer(x, y, false);

    public void Pointer(float x, float y, bool held)
    {
        // Set before the frame runs, so that this very step sees the new position and button
        // state.
        World.Input.SetPointer(new Vector2(x, y), held);
        Frame();
    }

    /// <summary>One frame of 1/60 s.</summary>
    public void Frame()
    {
        Clock.Advance(1 / 60.0);
        World.Step();
    }

    /// <summary>
    /// Asks the event system directly and runs no frame, so neither the clock nor the log changes.
    /// </summary>
    public string[] Hits(float x, float y) => [.. Events.RaycastAll(new Vector2(x, y)).Select(h => h.Node.Name)];

    public string[] TakeLog()
    {
        // Copied before the clear, so the caller keeps its lines and the next call returns only
        // what was logged since.
        var lines = Log.ToArray();
        Log.Clear();
        return lines;
    }
}

/// <summary>Writes every pointer call it gets to a shared log as "event:node".</summary>
internal sealed class Recorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData e) => Write("down");

    public void OnPointerUp(PointerEventData e) => Write("up");

    public void OnPointerClick(PointerEventData e) => Write("click");

    public void OnPointerEnter(PointerEventData e) => Write("enter");

    public void OnPointerExit(PointerEventData e) => Write("exit");

    public void OnBeginDrag(PointerEventData e) => Write("begin");

    public void OnDrag(PointerEventData e) => Write("drag");

    public void OnEndDrag(PointerEventData e) => Write("end");

    private void Write(string what) => Log.Add(what + ":" + Node.Name);
}

/// <summary>Writes presses, releases and clicks only: a target that does not drag.</summary>
internal sealed class ClickRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData e) => Log.Add("down:" + Node.Name);

    public void OnPointerUp(PointerEventData e) => Log.Add("up:" + Node.Name);

    public void OnPointerClick(PointerEventData e) => Log.Add("click:" + Node.Name);
}

/// <summary>Lets the pointer through the left half of the screen.</summary>
internal sealed class LeftHalfHole : Component, ICanvasRaycastFilter
{
    /// <summary>
    /// The boundary belongs to the right side: 449 is let through, 450 is hit.
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint) => screenPoint.X >= 450;
}

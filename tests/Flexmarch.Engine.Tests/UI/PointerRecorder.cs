/*
 * Implements the press, click and drag interfaces, so the object carrying it is found as a handler
 * when an event walks up the tree.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

/// <summary>Writes every pointer event it hears into a shared log as "object:event".</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Tests replace this with one list for several recorders, which keeps the order of events
    /// between objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}:down");
    public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}:up");
    public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}:click");
    public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name}:begin");
    public void OnDrag(PointerEventData e) => Log.Add($"{Name}:drag");
    public void OnEndDrag(PointerEventData e) => Log.Add($"{Name}:end");
}

/*
 * Serves as a probe for pointer tests: put on an object, it takes part in pointer handling and
 * turns each callback into a journal entry through Record. The journal is static and shared by all
 * recorders, so it shows the order of events across objects, and a test has to clear it before
 * relying on its content.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event its object receives into a shared journal as "name.Event".</summary>
public sealed class EventRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public static List<string> Journal { get; } = new();

    /// <summary>
    /// Holds the event object itself and not a snapshot, so a later read sees its state at that
    /// time.
    /// </summary>
    public PointerEventData? LastData { get; private set; }

    public SceneObject? DroppedObject { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Record("Down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("Up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Record("Click", eventData);

    public void OnPointerEnter(PointerEventData eventData) => Record("Enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Record("Exit", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Record("BeginDrag", eventData);

    public void OnDrag(PointerEventData eventData) => Record("Drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("EndDrag", eventData);

    public void OnDrop(PointerEventData eventData)
    {
        DroppedObject = eventData.PointerDrag;
        Record("Drop", eventData);
    }

    private void Record(string name, PointerEventData eventData)
    {
        LastData = eventData;
        string entry = $"{SceneObject.Name}.{name}";
        // Only a Drag that directly repeats the same object's Drag is dropped, so the journal does
        // not depend on the number of moves. Another entry in between, such as "Target.Enter",
        // lets the next Drag be written again.
        if (Journal.Count == 0 || Journal[^1] != entry || name != "Drag")
        {
            Journal.Add(entry);
        }
    }
}

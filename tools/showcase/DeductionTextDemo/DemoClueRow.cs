using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The demo's tray of clue words to drag onto the page: the starting words of the selected language plus
/// those collected by tapping the page. A dragged word leaves its slot empty; when the drag ends the tray is
/// laid out again and the word springs back into its slot from where it was let go.
/// </summary>
public sealed class DemoClueRow : Component
{
    private const float SpringBackDuration = 0.25f;

    public DTDropInLabelHintSelectionPool? pool;

    /// <summary>Where a dragged word is lifted to.</summary>
    public SceneObject? dragLayer;

    /// <summary>A plain panel the words belong to, so they show their text as it is.</summary>
    public DTPanel? rowPanel;

    private readonly List<string> words = new();
    private readonly List<DTDropInLabelHintSelection> shown = new();
    private int draggedIndex = -1;

    public IReadOnlyList<string> Words => words;

    public bool Holds(string word) => words.Contains(word);

    /// <summary>A newly collected word goes into the next slot.</summary>
    public void Add(string word)
    {
        if (!Holds(word))
        {
            words.Add(word);
            Rebuild();
        }
    }

    protected override void OnCreate() => Localization.SelectedLocaleChanged += OnLocaleChanged;

    protected override void OnDestroy() => Localization.SelectedLocaleChanged -= OnLocaleChanged;

    protected override void OnFirstRun() => StartSequence(FirstFill());

    private IEnumerator<object?> FirstFill()
    {
        yield return new WaitUntil(() => TextDef.IsReady() && GameDataLoader.IsReady());
        Refill();
    }

    private void OnLocaleChanged(Locale locale) => Refill();

    private void Refill()
    {
        words.Clear();
        words.AddRange(DemoClueWords.StartingRows.Select(DemoClueWords.Word));
        Rebuild();
    }

    /// <summary>Every shown word back to the pool (the dragged one aside), then one label per slot.</summary>
    private void Rebuild()
    {
        if (pool is null)
        {
            return;
        }

        foreach (var label in shown.Where(label => label && label.SceneObject.ActiveSelf && !label.IsDragged))
        {
            pool.Return(label);
        }

        shown.Clear();
        for (int slot = 0; slot < words.Count; slot++)
        {
            if (pool.Get(SceneObject) is not DTDropInLabelHintSelection label)
            {
                return;
            }

            label.SceneObject.SetAsLastSibling();
            label.Configure(null, null, rowPanel);
            label.SetSaveSlotIndex(slot);
            label.SetTextKey(GameGlobals.stringTableHints, slot == draggedIndex ? string.Empty : words[slot], DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
            label.SetOccupied(slot == draggedIndex);
            label.CanBeReplaced(true);
            label.RegisterSwitchAction(OnSwitch);
            label.ConfigureDragEvents(OnStartDrag, OnEndDrag, null, dragLayer);
            shown.Add(label);
        }
    }

    private void OnStartDrag(DTDragComponent drag, PointerEventData eventData)
    {
        draggedIndex = drag.GetComponent<DTDropInLabelHintSelection>()?.GetSaveSlotIndex() ?? -1;
        Rebuild();
    }

    /// <summary>The tray is whole again; the word flies back from where it was let go.</summary>
    private void OnEndDrag(DTDragComponent drag, PointerEventData eventData)
    {
        int returning = draggedIndex;
        var released = drag.RectTransform.Position;
        draggedIndex = -1;
        Rebuild();
        Canvas.ForceUpdateCanvases();
        if (returning >= 0 && returning < shown.Count && shown[returning].graphicHolder is { } holder)
        {
            var slot = shown[returning].RectTransform;
            holder.AnchoredPosition = slot.InverseTransformVector(released - slot.Position);
            holder.TweenAnchoredPosition(Vector2.Zero, SpringBackDuration).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Two words swapped by dropping one onto the other keep their new slots.</summary>
    private void OnSwitch(DTDropInLabelHintSelection first, DTDropInLabelHintSelection second)
    {
        int a = first.GetSaveSlotIndex();
        int b = second.GetSaveSlotIndex();
        if (a >= 0 && b >= 0 && a < words.Count && b < words.Count)
        {
            (words[a], words[b]) = (words[b], words[a]);
        }
    }
}

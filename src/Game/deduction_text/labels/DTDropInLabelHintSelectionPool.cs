/// <summary>The pool of clue-panel labels.</summary>
public sealed class DTDropInLabelHintSelectionPool : ObjectPool<DTDropInLabelHintSelection>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}

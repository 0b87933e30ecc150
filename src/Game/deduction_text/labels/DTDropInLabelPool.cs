/// <summary>The pool of deduction blanks.</summary>
public sealed class DTDropInLabelPool : ObjectPool<DTDropinLabel>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}

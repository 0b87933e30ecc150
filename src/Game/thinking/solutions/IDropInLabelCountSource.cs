/// <summary>
/// How many pre-placed blanks a thinking element has, for the pages whose blanks are counted from the
/// scene rather than from a story text. The thinking controller answers; the checker finds it in the
/// loaded scenes.
/// </summary>
public interface IDropInLabelCountSource
{
    /// <summary>The number of drop-in labels of the element with that name; 0 when there is none.</summary>
    int GetDropInLabelCount(string thinkingElementName);
}

/*
 * Finds a kind's model by a walk in list order, so the first of any duplicates wins.
 */
namespace Orvalen;

/// <summary>The dot kinds' looks.</summary>
public sealed class DataLinkDot
{
    public readonly List<LinkDotModel> _listLinkDot = new();

    public LinkDotModel? GetLinkDot(TypeDot typeDot)
    {
        foreach (var model in _listLinkDot)
            if (model.TypeDot == typeDot) return model;
        return null;
    }
}

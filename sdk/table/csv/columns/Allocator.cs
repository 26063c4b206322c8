using System.Collections;

namespace Tarvex.Table.LittleCsv;

/// <summary>Makes elements, lists and arrays of a type known only at run time.</summary>
internal sealed class Allocator(Type elementType)
{
    private readonly Type listType = typeof(List<>).MakeGenericType(elementType);

    public Type ElementType => elementType;

    public object MakeElement() => Activator.CreateInstance(elementType, nonPublic: true)!;

    public IList MakeList() => (IList)Activator.CreateInstance(listType)!;

    public Array ToArray(IList list)
    {
        var array = Array.CreateInstance(elementType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }
}

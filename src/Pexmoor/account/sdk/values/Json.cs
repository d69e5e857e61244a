namespace Pexmoor.ZuvServices;

/// <summary>A JSON value held by the library.</summary>
public sealed class Json(nint address, bool owns) : RefCountedObject(address, owns)
{
    public Json(string jsonString) : this(New("Json__SWIG_0", jsonString), true) { }
}

namespace Pexmoor.ZuvServices;

/// <summary>The library's list of texts.</summary>
public class std_vector_String(nint address, bool owns) : NativeList<String>(address, owns)
{
    public override uint size() => Call<uint>("std_vector_String_size", getCPtr(this));

    public override String getitem(int index) =>
        Checked(Lend(new String(Call<nint>("std_vector_String_getitem", getCPtr(this), index), false)));
}

/// <summary>A list of texts that the app can make.</summary>
public sealed class Vector_String(nint address, bool owns) : std_vector_String(address, owns)
{
    public Vector_String() : this(New("Vector_String__SWIG_0"), true) { }
}

/// <summary>Describes one type of event.</summary>
public sealed class EventTypeInfo(nint address, bool owns) : RootObject(address, owns);

/// <summary>The library's list of event types.</summary>
public class std_vector_EventTypeInfo(nint address, bool owns) : NativeList<EventTypeInfo>(address, owns)
{
    public override uint size() => Call<uint>("std_vector_EventTypeInfo_size", getCPtr(this));

    public override EventTypeInfo getitem(int index) =>
        Checked(Lend(new EventTypeInfo(Call<nint>("std_vector_EventTypeInfo_getitem", getCPtr(this), index), false)));
}

/// <summary>A list of event types that the app can make.</summary>
public sealed class Vector_EventTypeInfo(nint address, bool owns) : std_vector_EventTypeInfo(address, owns)
{
    public Vector_EventTypeInfo() : this(New("Vector_EventTypeInfo__SWIG_0"), true) { }
}

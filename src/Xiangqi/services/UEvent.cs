namespace Xiangqi;

/// <summary>
/// One occurrence of a named event, built fresh for every dispatch. Integers travel boxed;
/// parameters an event does not carry are null.
/// </summary>
public class UEvent
{
    public string eventType;
    public object? eventParams;
    public object? eventParams1;
    public object? eventParams2;
    public object? eventParams3;

    /// <summary>Set by the hub when it delivers the event; empty until then.</summary>
    public object? target;

    public UEvent(string eventType, object? eventParams = null, object? eventParams1 = null,
        object? eventParams2 = null, object? eventParams3 = null)
    {
        this.eventType = eventType;
        this.eventParams = eventParams;
        this.eventParams1 = eventParams1;
        this.eventParams2 = eventParams2;
        this.eventParams3 = eventParams3;
    }

    public override string ToString() =>
        $"{eventType}({eventParams}, {eventParams1}, {eventParams2}, {eventParams3})";
}

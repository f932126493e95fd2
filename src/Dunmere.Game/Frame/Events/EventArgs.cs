/*
 * Carries one event's data from sender to listeners; every listener gets the same instance in
 * turn, so a change made by one is seen by the next.
 */
namespace Dunmere.Frame;

/// <summary>The payload of <see cref="EventManager"/>: a bag of optional fields, of which each event uses a few.</summary>
public sealed class EventArgs
{
    public int index, level;
    public string name = "", displayName = "";
    public float[] pos = [];
    public Node? transform;
    public Vector2 position;
    public int intValue, intValue2, intValue3;
    public float floatValue, floatvalue2;
    public string stringValue = "", stringValue2 = "", stringValue3 = "";
    public bool boolValue, boolValue2;
    public string[] stringArray = [], stringArray2 = [], stringArray3 = [], stringArray4 = [];
    public int[] intArray = [], intArray2 = [];
    public bool[] boolArray = [], boolArray2 = [], boolArray3 = [];
    public ActionType action;
    public PurchaseActionType purchaseAction;
    public SourceType sourceType;
    /// <summary>
    /// Unlike the strings and arrays, these stay null unless the sender sets them, so a listener
    /// must check first.
    /// </summary>
    public Action? function, function2, functionCloseUI;
    public Action<int>? functionInt;
    public Action<string>? functionString;
}

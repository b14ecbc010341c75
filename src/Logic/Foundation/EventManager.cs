/*
 * Maps each name to an EmEvent, which holds and runs the listeners. The enum overloads turn a
 * member into its name, so EType.LevelUp and "LevelUp" reach the same listeners. The static
 * methods go through Event, which creates the bus on first use.
 */
namespace Lanxiao.Logic.Foundation;

/// <summary>A bus of named events, for the main thread. An <see cref="EType"/> and its name are the same event.</summary>
public sealed class EventManager
{
    static EventManager? singleton;

    readonly Dictionary<string, EmEvent> _eventDict = Enum.GetNames<EType>().ToDictionary(name => name, _ => new EmEvent());

    EventManager() => EngineLog.Info("init event manager");

    public enum EType
    {
        ZeroTime_Out,
        AttributeChange,
        BulletinChange,
        DrugChange,
        NewChat,
        NewMail_Received,
        Mail_StateChanged,
        LevelUp,
        InstanceMapChange,
        ItemChangeChange,
    }

    public static EventManager Singleton => singleton ??= new EventManager();

    public static void Add(string name, Action listener) => Event(name).AddListener(listener);

    public static void Add(EType type, Action listener) => Add(type.ToString(), listener);

    /// <summary>
    /// Matches by delegate equality: pass the same method or a stored delegate, since a lambda
    /// written anew removes nothing.
    /// </summary>
    public static void Remove(string name, Action listener) => Event(name).RemoveListener(listener);

    public static void Remove(EType type, Action listener) => Remove(type.ToString(), listener);

    public static void Clear(string name) => Event(name).ClearListener();

    public static void Clear(EType type) => Clear(type.ToString());

    public static void Invoke(string name) => Event(name).Invoke();

    public static void Invoke(EType type) => Invoke(type.ToString());

    /// <summary>
    /// An unknown name gets an empty event on first mention, even from Remove or Invoke, so callers
    /// need not register names.
    /// </summary>
    static EmEvent Event(string name) => Singleton._eventDict.GetValue(name) ?? (Singleton._eventDict[name] = new EmEvent());
}

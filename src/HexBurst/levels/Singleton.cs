using HexBurst.Engine;

namespace HexBurst.Levels;

/// <summary>
/// One component of type <typeparamref name="T"/> per run, found in the loaded scenes or created on first use.
/// Once any T has been destroyed the run is taken to be ending, and no instance is handed out again. Both belong
/// to the run: another run, on another thread, has its own.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? _instance { get => Slot._instance; set => Slot._instance = value; }
    // The type's lock, made with the class and taken by every run's check, search and creation; it holds no state.
    private static readonly Lock _lock = new();
    protected static bool applicationIsQuitting { get => Slot.applicationIsQuitting; set => Slot.applicationIsQuitting = value; }

    private static RunSlot Slot => Runtime.Current.StateOf<RunSlot>();

    public static T? Instance
    {
        get
        {
            var log = Runtime.Current.Log;
            if (applicationIsQuitting)
            {
                log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (_instance is not null) return _instance;

                var found = Runtime.Current.Scenes.FindAll<T>();
                _instance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                }
                else if (_instance is null)
                {
                    var obj = Runtime.Current.Scenes.Active.Create("(singleton) " + typeof(T).FullName);
                    _instance = obj.Add<T>();
                    obj.KeepAcrossLoads();
                    log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + obj +
                        "' was created and will persist across scene loads.");
                }
                else
                {
                    log.Info("[Singleton] Using instance already created: " + _instance.Object.Name);
                }
                return _instance;
            }
        }
    }

    /// <summary>Subclasses that override this call it, or the run never learns that it is ending.</summary>
    protected override void OnDestroyed() => applicationIsQuitting = true;

    private sealed class RunSlot
    {
        public T? _instance;
        public bool applicationIsQuitting;
    }
}

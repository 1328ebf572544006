/*
 * Keeps one live component per type T in a static field. The instance is either made by
 * CreateInstance, which Instance calls on each read, or is a component created elsewhere that
 * claims the empty field in OnCreate. OnDestroy frees the field, so a later use makes a new
 * instance.
 */
namespace Nightstand.Reader;

/// <summary>A service that lives on a persistent node, made on first use. A second instance destroys itself.</summary>
public abstract class BehaviourSingleton<T> : BehaviourBase where T : BehaviourSingleton<T>, new()
{
    private static T? __instance;

    public static T Instance
    {
        get
        {
            CreateInstance();
            return __instance!;
        }
    }

    public static bool IsExistInstance => __instance != null;

    /// <summary>Set on a duplicate, and by <see cref="DestroySingleton"/>.</summary>
    public bool IsDestroy { get; set; }

    public static void CreateInstance()
    {
        if (IsExistInstance)
            return;
        var name = typeof(T).FullName!.Replace($"{typeof(BehaviourBase).Namespace}.", "", StringComparison.Ordinal);
        // The field is set before Add receives the component, so an OnCreate that runs then finds
        // itself registered and does not take itself for a duplicate.
        Node.CreatePersistent(name).Add(__instance = new T());
    }

    public static void DestroySingleton()
    {
        if (__instance == null)
            return;
        __instance.IsDestroy = true;
        __instance.Node.Destroy();
    }

    public static StepHandle StartStepByInstance(Step step) => Instance.StartStep(step);

    public static void StopStepByInstance(StepHandle? handle) => StopStep(handle);

    protected override void OnCreate()
    {
        if (!IsExistInstance)
        {
            __instance = (T)this;
            Node.SetParent(null, keepGlobal: true);
            Node.IsPersistent = true;
        }
        else if (!ReferenceEquals(__instance, this))
        {
            IsDestroy = true;
            Node.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A duplicate being destroyed must leave the field alone, or the live instance would be
        // forgotten and a second one made.
        if (ReferenceEquals(__instance, this))
            __instance = null;
    }
}

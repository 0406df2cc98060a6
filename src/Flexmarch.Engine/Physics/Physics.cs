namespace Flexmarch.Engine;

/// <summary>Physics settings and queries of the current runtime.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    public static Vector3 Gravity
    {
        get => Runtime.Current.Physics.Gravity;
        set => Runtime.Current.Physics.Gravity = value;
    }

    /// <summary>Every collider overlapping the sphere on the masked layers, triggers included, at their current poses.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        Runtime.Current.Physics.OverlapSphere(center, radius, layerMask, list);
        return list.ToArray();
    }

    /// <summary>As <see cref="OverlapSphere"/>, into <paramref name="results"/> (as many as fit); returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers)
    {
        var physics = Runtime.Current.Physics;
        var scratch = physics.QueryScratch;
        scratch.Clear();
        physics.OverlapSphere(center, radius, layerMask, scratch);
        int n = Math.Min(scratch.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = scratch[i];
        scratch.Clear();
        return n;
    }

    /// <summary>As <see cref="OverlapSphere"/>, into a list the caller keeps (cleared first).</summary>
    public static void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        Runtime.Current.Physics.OverlapSphere(center, radius, layerMask, results);
    }

    /// <summary>Casts a ray (the direction need not be unit length); true with the nearest hit within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => Runtime.Current.Physics.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => Runtime.Current.Physics.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Makes layers <paramref name="layer1"/> and <paramref name="layer2"/> ignore each other in contacts and triggers (or not).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Runtime.Current.Physics.Layers.SetIgnored(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Runtime.Current.Physics.Layers.IsIgnored(layer1, layer2);
}

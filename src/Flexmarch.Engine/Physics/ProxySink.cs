using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Flexmarch.Engine;

/// <summary>Collects the broad phase's candidates into a reusable list without allocating.</summary>
internal readonly struct ProxySink : ISink<IDynamicTreeProxy>
{
    private readonly List<IDynamicTreeProxy> _list;

    public ProxySink(List<IDynamicTreeProxy> list) => _list = list;

    public void Add(in IDynamicTreeProxy item) => _list.Add(item);
}

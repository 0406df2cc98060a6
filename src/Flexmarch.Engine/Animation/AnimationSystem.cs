namespace Flexmarch.Engine.Hosting;

/// <summary>
/// Advances the animators and legacy clip players of one runtime, once per frame after the tweens, by the
/// frame's game time, in the order they were switched on. Players switched on during the pass start next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Runtime _runtime;
    private readonly List<IAnimated> _players = new();
    private IAnimated[] _pass = Array.Empty<IAnimated>();

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>How many players are switched on.</summary>
    public int ActiveCount => _players.Count;

    internal void Register(IAnimated player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Unregister(IAnimated player) => _players.Remove(player);

    internal void Update()
    {
        int n = _players.Count;
        if (n == 0) return;
        if (_pass.Length < n) _pass = new IAnimated[Math.Max(n, _pass.Length * 2)];
        _players.CopyTo(_pass);
        float dt = (float)_runtime.Clock.DeltaTime;
        for (int i = 0; i < n; i++)
        {
            var player = _pass[i];
            _pass[i] = null!;
            if (player is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                player.Advance(dt);
            }
            catch (Exception e) when (!_runtime.RethrowExceptions)
            {
                Log.Exception($"{player.GetType().Name} on {((Component)player).Name}", e);
            }
        }
    }
}

namespace Flexmarch.Engine;

/// <summary>Something the host draws; it is drawn while enabled and active.</summary>
public abstract class Renderer : Component
{
    private Material? _material;

    /// <summary>The material shared with every renderer that was given the same one.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>This renderer's own material: the first read makes a private copy, so changes stay local.</summary>
    public Material? Material
    {
        get
        {
            if (_material is not null && !_ownsMaterial)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
            }
            return _material;
        }
        set
        {
            _material = value;
            _ownsMaterial = value is not null;
        }
    }

    [NotCopied] private bool _ownsMaterial;

    public bool CastShadows { get; set; } = true;

    /// <summary>The geometry the host draws for this renderer this frame, or null for nothing.</summary>
    public virtual Mesh? DrawMesh => null;

    /// <summary>Where <see cref="DrawMesh"/>'s vertices are placed in the world.</summary>
    public virtual Matrix4x4 DrawMatrix => Transform.LocalToWorldMatrix;

    protected internal override void OnEnable() => Runtime.Current.Rendering.Renderers.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Rendering.Renderers.Remove(this);
}

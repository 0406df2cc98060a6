namespace Flexmarch.Engine;

/// <summary>A banner ad unit of the mediation service.</summary>
public interface IBannerAd
{
    void Show();
    void Hide();
    void Destroy();
}

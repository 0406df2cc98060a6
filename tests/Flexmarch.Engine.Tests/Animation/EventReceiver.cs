namespace Flexmarch.Engine.Tests.Animation;

/// <summary>Records the animation events it receives, by name and argument, with the game time of each.</summary>
public sealed class EventReceiver : Behaviour
{
    public List<string> Calls { get; } = new();
    public List<float> Times { get; } = new();

    public void Step()
    {
        Calls.Add("Step");
        Times.Add(Engine.Time.GameTime);
    }

    public void Say(string text) => Calls.Add("Say:" + text);

    public void Count(int n) => Calls.Add("Count:" + n);

    public void Scale(float f) => Calls.Add("Scale:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void Hidden() => Calls.Add("Hidden");
}

/*
 * Checks ServiceLocator, a static registry with one entry per type, where the type argument of the
 * call is the key and the object's own class is not. The first tests call it directly with small
 * private classes; the last one lets components of a loaded scene register themselves and then
 * disables one and switches scenes. Since the registry outlives a test, each test calls
 * CoreFixture.NewGame before it registers anything.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class ServiceRegistry
{
    private class Animal { }

    /// <summary>
    /// Derives from Animal so that one object can be registered under a base type and looked up
    /// under its own.
    /// </summary>
    private sealed class Dog : Animal { }

    [Fact]
    public void ASecondRegistrationReplacesTheFirstAndRemovalIgnoresWhichObjectIsGiven()
    {
        CoreFixture.NewGame();
        var a = new Animal();
        var b = new Animal();
        ServiceLocator.Register(a);
        ServiceLocator.Register(b);
        Assert.Same(b, ServiceLocator.Get<Animal>());

        // UnRegister goes by type alone: given the replaced a, it removes the entry that holds b.
        ServiceLocator.UnRegister(a);
        Assert.False(ServiceLocator.Has<Animal>());
    }

    [Fact]
    public void AMissingServiceThrowsWithItsTypeName()
    {
        CoreFixture.NewGame();
        ServiceLocator.Register(new Animal());
        ServiceLocator.ClearServices();
        var e = Assert.Throws<InvalidOperationException>(() => ServiceLocator.Get<Animal>());
        Assert.Equal("Service Animal not found!", e.Message);
    }

    [Fact]
    public void AnObjectIsFoundUnderTheTypeItWasRegisteredAsOnly()
    {
        CoreFixture.NewGame();
        var dog = new Dog();
        ServiceLocator.Register<Animal>(dog);
        Assert.Same(dog, ServiceLocator.Get<Animal>());
        // The lookup does not search by inheritance, so the Dog stored under Animal is missing
        // under Dog.
        Assert.Equal("Service Dog not found!", Assert.Throws<InvalidOperationException>(() => ServiceLocator.Get<Dog>()).Message);
    }

    [Fact]
    public void AnEntryHoldingNoObjectYieldsNone()
    {
        CoreFixture.NewGame();
        // A null still makes an entry, so Has is true and Get returns null, whereas a type with no
        // entry makes Get throw.
        ServiceLocator.Register<Animal?>(null);
        Assert.True(ServiceLocator.Has<Animal?>());
        Assert.Null(ServiceLocator.Get<Animal?>());
    }

    [Fact]
    public void ServicesAreFindableWhileEnabledAndTheSceneSwitchEmptiesTheRegistry()
    {
        var host = CoreFixture.NewGame();
        SFX_Controller? sfx = null;
        host.AddScene("A", _ =>
        {
            new GameObject("registry").AddComponent<HandleServiceLocator>();
            sfx = new GameObject("sfx").AddComponent<SFX_Controller>();
            new GameObject("wallet").AddComponent<CoinsManager>();
        });
        // Scene B builds nothing, so it cannot register anything that would hide what the switch
        // removed.
        host.AddScene("B", _ => { });
        host.Load("A");
        Assert.Same(sfx, ServiceLocator.Get<SFX_Controller>());

        sfx!.Enabled = false;
        // Disabling a component takes out its own entry and leaves the others in place.
        Assert.False(ServiceLocator.Has<SFX_Controller>());
        Assert.True(ServiceLocator.Has<CoinsManager>());

        // A service registered by hand (not disabled with the scene) is still gone after the switch.
        ServiceLocator.Register(new Animal());
        host.Load("B");
        Assert.False(ServiceLocator.Has<CoinsManager>());
        Assert.Throws<InvalidOperationException>(() => ServiceLocator.Get<Animal>());
    }
}

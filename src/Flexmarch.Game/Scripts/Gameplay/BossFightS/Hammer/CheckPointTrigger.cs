namespace Flexmarch.Game;

/// <summary>A check mark on a bar of the strength tester: the pointer passing lights it for good, with a pop.</summary>
public class CheckPointTrigger : Behaviour
{
    public MeshRenderer? check;
    public AudioClip? triggerSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (check is not null) check.Enabled = true;
        PlayPopSound();
    }

    public void PlayPopSound()
    {
        if (triggerSound is not null) ServiceLocator.Get<SFX_Controller>().PlayOneShot(triggerSound);
    }
}

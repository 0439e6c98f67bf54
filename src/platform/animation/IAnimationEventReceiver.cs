namespace Vantor.Platform.Animation;

/// <summary>Receives the events of the clips played by an animator or clip player on the same object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name, int argument);
}

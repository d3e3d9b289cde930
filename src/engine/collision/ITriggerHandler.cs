namespace Tovarin.Engine;

/// <summary>Hears, on fixed steps, of other colliders touching the ones on its node.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    /// <summary>Also sent when either collider is switched off or the other is destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

namespace Engine;

/// <summary>
/// A component on a collider's object that hears when that collider starts and stops touching another. Contacts
/// are checked once a frame, after the late updates; a handler that throws is logged and the others still hear.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(BoxCollider other);

    /// <summary>Also called when the other collider is disabled, deactivated or destroyed.</summary>
    void OnCollisionExit(BoxCollider other);
}

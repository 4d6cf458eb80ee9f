namespace QZFramework.Shared;

/// <summary>A transfer record: the plain form in which a server object travels to the client.</summary>
public interface IClientDTO
{
    /// <summary>The id under which the client's cache files the object.</summary>
    string GetId();
}

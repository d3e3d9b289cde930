namespace Tovarin.Engine.Injection;

/// <summary>A factory needs no binding: the first request for one makes it a single of the active scene's scope.</summary>
public interface IFactory;

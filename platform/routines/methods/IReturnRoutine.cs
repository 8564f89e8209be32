namespace Corvane.Platform;

/// <summary>A routine with a result.</summary>
public interface IReturnRoutine<T> : IRoutine, IReturn<T>;

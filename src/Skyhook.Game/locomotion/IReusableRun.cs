using System.Collections;

namespace Sources;

/// <summary>A routine object that can be started again once its last run has ended.</summary>
public interface IReusableRun : IEnumerator
{
    /// <summary>From its start until it ends (its last step, or a step that threw).</summary>
    bool Running { get; }
}

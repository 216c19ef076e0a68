using System.Collections;

namespace Sources;

/// <summary>
/// A routine object that can be started again once its last run has ended, and says whether it is still going
/// (so a <see cref="RunPool{T}"/> can hand out a free one).
/// </summary>
public interface IReusableRun : IEnumerator
{
    /// <summary>From its start until it ends (its last step, or a step that threw).</summary>
    bool Running { get; }
}

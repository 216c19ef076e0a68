using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Motion between physics steps. Logic moves things in physics steps and frames come at the display's rate, so
/// most frames fall between two steps. For a transform changed during a step the engine keeps its local pose from
/// before its first change in that step and from the step's end; drawing puts it the frame's fraction of the way
/// from the one to the other (<see cref="StepInterpolation.Fraction"/>), one step behind the logic, so it advances
/// every frame by the same amount. Changes made outside the steps (Update, LateUpdate, animation, tweens) are
/// drawn at once, on top of that motion. Logic, physics and queries read the real pose; only drawing reads the
/// drawn one.
/// Placing is not moving: a transform made during a step, an object that becomes active, one put under a new
/// parent at its old local pose, and a call to <see cref="ResetInterpolation"/> are drawn where they are.
/// Something that follows a moving target every frame follows the target's real pose for logic and its drawn pose
/// for drawing, and hands the difference over as <see cref="DrawnShift"/> and <see cref="DrawnTurn"/>.
/// </summary>
public sealed partial class Transform
{
    /// <summary>The physics step whose changes the noted start pose precedes, or in which the transform was placed.</summary>
    private long _motionStep;

    private Vector3 _drawnShift;
    private Quaternion _drawnTurn = Quaternion.Identity;
    private bool _drawnOffset;

    /// <summary>Where <see cref="StepInterpolation"/> keeps this transform's poses; -1 while it is drawn where it is.</summary>
    internal int MotionSlot { get; set; } = -1;

    internal TransformPose LocalPose => new(_localPosition, _localRotation, _localScale);

    /// <summary>The world position as drawn this frame. For drawing only: logic reads <see cref="Position"/>.</summary>
    public Vector3 DrawnPosition => DrawnMatrixAt(StepInterpolation.Fraction).Translation;

    /// <summary>The world rotation as drawn this frame. For drawing only: logic reads <see cref="Rotation"/>.</summary>
    public Quaternion DrawnRotation => DrawnRotationAt(StepInterpolation.Fraction);

    /// <summary>Local space to world space as drawn this frame, in System.Numerics' row-vector form (v · M).</summary>
    public Matrix4x4 DrawnLocalToWorldMatrix => DrawnMatrixAt(StepInterpolation.Fraction);

    /// <summary>
    /// A world-space displacement of where the transform (and everything under it) is drawn, for a per-frame
    /// follower whose drawn pose follows its target's drawn pose. Kept until set again or the transform is placed.
    /// </summary>
    public Vector3 DrawnShift
    {
        get => _drawnShift;
        set
        {
            _drawnShift = value;
            _drawnOffset = _drawnShift != Vector3.Zero || _drawnTurn != Quaternion.Identity;
        }
    }

    /// <summary>A world-space turn of how the transform is drawn, about its own drawn position; see <see cref="DrawnShift"/>.</summary>
    public Quaternion DrawnTurn
    {
        get => _drawnTurn;
        set
        {
            _drawnTurn = Quaternion.Normalize(value);
            _drawnOffset = _drawnShift != Vector3.Zero || _drawnTurn != Quaternion.Identity;
        }
    }

    /// <summary>
    /// The transform was put where it is rather than moved there (a teleport, a reused object): it is drawn there
    /// from now on, and further changes during the current physics step are placement too.
    /// </summary>
    public void ResetInterpolation()
    {
        _motionStep = Time.PhysicsStepCount;
        StepInterpolation.Stop(this);
        _drawnShift = Vector3.Zero;
        _drawnTurn = Quaternion.Identity;
        _drawnOffset = false;
    }

    /// <summary>The first change of a physics step notes the pose it starts from.</summary>
    private void BeforeStepChange()
    {
        if (_motionStep == Time.PhysicsStepCount)
            return;
        _motionStep = Time.PhysicsStepCount;
        StepInterpolation.Begin(this, LocalPose);
    }

    /// <summary>Whether the step changed this living transform.</summary>
    internal bool MovedInStep(long step) => _motionStep == step && SceneObject.IsAlive;

    /// <summary>Whether this transform or one above it is drawn between two poses.</summary>
    private bool ChainMovesBetweenSteps()
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t.MotionSlot >= 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// After a move under a new parent that kept the world pose: the step motion that was drawn (its own and its old
    /// parents') goes on in the new parent's space, so the move itself shows no jump.
    /// </summary>
    private void CarryStepMotion(bool wasMoving, Vector3 worldPositionFrom, Quaternion worldRotationFrom)
    {
        if (!wasMoving && Parent?.ChainMovesBetweenSteps() != true)
        {
            // Nothing to carry; a later change in this step is motion as usual.
            _motionStep = -1;
            StepInterpolation.Stop(this);
            return;
        }
        var position = worldPositionFrom;
        var rotation = worldRotationFrom;
        if (Parent != null)
        {
            Matrix4x4.Invert(Parent.DrawnMatrixAt(0f), out var toParent);
            position = Vector3.Transform(position, toParent);
            rotation = Quaternion.Normalize(Quaternion.Inverse(Parent.DrawnRotationAt(0f)) * rotation);
        }
        _motionStep = Time.PhysicsStepCount;
        StepInterpolation.Carry(this, new TransformPose(position, rotation, _localScale), LocalPose);
    }

    /// <summary>
    /// The local pose drawn at <paramref name="fraction"/> of the last step: the real pose less the part of the
    /// step's motion not yet shown, so changes made since the step stay in. Asked during a step (to carry motion
    /// over a change of parent), the step is the one under way and its motion so far.
    /// </summary>
    private TransformPose DrawnLocalPoseAt(float fraction)
    {
        var slot = MotionSlot;
        if (slot < 0)
            return LocalPose;
        ref readonly var from = ref StepInterpolation.From(slot);
        var to = StepInterpolation.To(slot);
        if (Time.InFixedStep)
        {
            if (_motionStep != Time.PhysicsStepCount)
                return LocalPose;
            to = LocalPose;
        }
        var behind = 1f - fraction;
        var position = _localPosition - (to.Position - from.Position) * behind;
        var scale = _localScale - (to.Scale - from.Scale) * behind;
        var rotation = _localRotation;
        if (from.Rotation != to.Rotation)
        {
            var between = Quaternion.Slerp(from.Rotation, to.Rotation, fraction);
            rotation = rotation == to.Rotation
                ? between
                : Quaternion.Normalize(between * Quaternion.Inverse(to.Rotation) * rotation);
        }
        return new TransformPose(position, rotation, scale);
    }

    /// <summary>Local space to world space as drawn; without <paramref name="ownOffset"/> this transform's own shift and turn are left out.</summary>
    private Matrix4x4 DrawnMatrixAt(float fraction, bool ownOffset = true)
    {
        var local = MotionSlot < 0 ? LocalMatrix : DrawnLocalPoseAt(fraction).Matrix;
        var world = Parent == null ? local : local * Parent.DrawnMatrixAt(fraction);
        return ownOffset && _drawnOffset ? Offset(world) : world;
    }

    /// <summary>The world rotation as drawn; without <paramref name="ownOffset"/> this transform's own turn is left out.</summary>
    private Quaternion DrawnRotationAt(float fraction, bool ownOffset = true)
    {
        var local = MotionSlot < 0 ? _localRotation : DrawnLocalPoseAt(fraction).Rotation;
        var world = Parent == null ? local : Quaternion.Normalize(Parent.DrawnRotationAt(fraction) * local);
        return ownOffset && _drawnOffset ? Quaternion.Normalize(_drawnTurn * world) : world;
    }

    /// <summary>A drawn matrix turned by <see cref="DrawnTurn"/> about its own position, then shifted by <see cref="DrawnShift"/>.</summary>
    private Matrix4x4 Offset(Matrix4x4 world)
    {
        var position = world.Translation;
        world.Translation = Vector3.Zero;
        world *= Matrix4x4.CreateFromQuaternion(_drawnTurn);
        world.Translation = position + _drawnShift;
        return world;
    }
}

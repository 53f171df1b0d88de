using System.Numerics;

namespace Quillo.Engine.Input.Actions;

public sealed partial class InputAction
{
    /// <summary>What a started, performed or canceled event tells its handler.</summary>
    public readonly struct CallbackContext
    {
        internal CallbackContext(InputAction action, InputActionPhase phase, double time, double startTime, InputControl? control)
        {
            this.action = action;
            this.phase = phase;
            this.time = time;
            this.startTime = startTime;
            this.control = control;
        }

        public InputAction action { get; }
        public InputActionPhase phase { get; }

        /// <summary>Real time in seconds of the frame the event happened in.</summary>
        public double time { get; }

        /// <summary>Real time in seconds when the action started.</summary>
        public double startTime { get; }

        /// <summary>Seconds from the start to this event.</summary>
        public double duration => time - startTime;

        public InputControl? control { get; }

        public bool started => phase == InputActionPhase.Started;
        public bool performed => phase == InputActionPhase.Performed;
        public bool canceled => phase == InputActionPhase.Canceled;

        /// <summary>The action's value now; zero for a cancel.</summary>
        public T ReadValue<T>() where T : struct => phase == InputActionPhase.Canceled ? default : action.ReadValue<T>();

        public bool ReadValueAsButton() => phase != InputActionPhase.Canceled && action.GetMagnitude() >= action.pressPoint;

        public Vector2 ReadVector2() => ReadValue<Vector2>();

        public override string ToString() => action + " " + phase;
    }
}

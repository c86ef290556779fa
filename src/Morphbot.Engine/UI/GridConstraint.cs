/*
 * Selects whether GridLayout takes its column count from the width, a fixed count or a fixed row
 * count.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

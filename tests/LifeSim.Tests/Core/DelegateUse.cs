using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace LifeSim.Tests;

/// <summary>
/// Whether a delegate made, handed on or returned somewhere may run while the statics are set. It is kept
/// for later as the value of a field, a property or an element of a collection. Handed to a method, a
/// constructor or a collection initializer's <c>Add</c> of the source, it runs when that body (for a
/// constructor, with the instance initializers) runs it or hands it on to what does; returned, it goes
/// where the call's result goes. A constructor or an <c>Add</c> without source keeps it (a
/// <c>Lazy&lt;T&gt;</c> keeps its factory, a list its element), and so does a method without source that
/// only stores it (<see cref="Storing"/>); handed to any other code without source, put in a local, or
/// used in any other way, it is taken to run. What an object keeps runs when one of its members calls it
/// (<see cref="CallsKept"/>).
/// </summary>
internal sealed class DelegateUse(Func<SyntaxTree, SemanticModel> model)
{
    private readonly Dictionary<(ISymbol, bool), bool> handedOn = new(SymbolAndFlag.Comparer);
    private readonly HashSet<(ISymbol, bool)> inProgress = new(SymbolAndFlag.Comparer);
    private readonly Dictionary<ISymbol, bool> callsKept = new(SymbolEqualityComparer.Default);

    // Methods without source that only store what they are handed, to run later if ever, by type.
    private static readonly (string Type, string[] Methods)[] Storing =
    [
        ("System.Collections.Generic.List`1", ["Add", "Insert"]),
        ("System.Collections.Generic.Dictionary`2", ["Add", "TryAdd"]),
        ("System.Collections.Generic.HashSet`1", ["Add"]),
        ("System.Collections.Generic.Queue`1", ["Enqueue"]),
        ("System.Collections.Generic.Stack`1", ["Push"]),
        ("System.Collections.Generic.ICollection`1", ["Add"]),
        ("System.Collections.Generic.IList`1", ["Insert"]),
        ("System.Collections.Generic.IDictionary`2", ["Add"]),
    ];

    private static bool Stores(IMethodSymbol method)
    {
        var type = method.OriginalDefinition.ContainingType;
        string name = type.ContainingNamespace.ToDisplayString() + "." + type.MetadataName;
        foreach (var (stores, methods) in Storing)
            if (stores == name && methods.Contains(method.Name)) return true;
        return false;
    }
    private bool cycleMet;

    /// <summary>The method that runs for a call: the declared one, its implementation when partial.</summary>
    public static IMethodSymbol Source(IMethodSymbol method)
    {
        method = (method.ReducedFrom ?? method).OriginalDefinition;
        return method.PartialImplementationPart ?? method;
    }

    /// <summary>Whether a value of the type may be or carry a delegate made where it is returned (an iterator yields its elements).</summary>
    public static bool MayCarryDelegate(ITypeSymbol type) => type switch
    {
        { TypeKind: TypeKind.Delegate or TypeKind.Interface or TypeKind.TypeParameter or TypeKind.Dynamic } => true,
        { SpecialType: SpecialType.System_Object or SpecialType.System_Delegate or SpecialType.System_MulticastDelegate } => true,
        IArrayTypeSymbol array => MayCarryDelegate(array.ElementType),
        INamedTypeSymbol named => named.TypeArguments.Any(MayCarryDelegate) || named.IsTupleType && named.TupleElements.Any(e => MayCarryDelegate(e.Type)),
        _ => false,
    };

    /// <param name="value">A lambda, a method group, a reference to a delegate parameter or a call whose result may hold one.</param>
    /// <param name="resultRuns">Whether what the enclosing method returns may run.</param>
    public bool RunsAtOnce(IOperation value, bool resultRuns)
    {
        IOperation made = value;
        while (true)
        {
            if (made.Parent is IDelegateCreationOperation or IConversionOperation or IParenthesizedOperation or ITupleOperation
                or ISpreadOperation or IConditionalOperation or ISwitchExpressionArmOperation or ISwitchExpressionOperation or ICoalesceOperation)
                made = made.Parent;
            // The array a params parameter is handed.
            else if (made.Parent is IArrayInitializerOperation { Parent: IArrayCreationOperation { IsImplicit: true } array })
                made = array;
            else break;
        }
        return made.Parent switch
        {
            IFieldInitializerOperation or IPropertyInitializerOperation or IArrayInitializerOperation or ICollectionExpressionOperation => false,
            ISimpleAssignmentOperation a when a.Value == made => a.Target is ILocalReferenceOperation or IParameterReferenceOperation,
            IArgumentOperation { Parent: IObjectCreationOperation { Constructor: { } constructor } creation } argument
                => HasSource(constructor) && HandedOnRuns(constructor, creation, argument, resultRuns),
            // The Add of a collection initializer.
            IArgumentOperation { Parent: IInvocationOperation { IsImplicit: true, Parent: IObjectOrCollectionInitializerOperation } add } argument
                => HasSource(add.TargetMethod) && HandedOnRuns(add.TargetMethod, add, argument, resultRuns),
            IArgumentOperation { Parent: IInvocationOperation call } argument => HandedOnRuns(call.TargetMethod, call, argument, resultRuns),
            IReturnOperation returned => Enclosing(returned) is IAnonymousFunctionOperation || resultRuns,
            _ => true,
        };
    }

    private static bool HasSource(IMethodSymbol method) => !Source(method).DeclaringSyntaxReferences.IsEmpty;

    private bool HandedOnRuns(IMethodSymbol target, IOperation call, IArgumentOperation argument, bool resultRuns)
    {
        var method = Source(target);
        if (method.DeclaringSyntaxReferences.IsEmpty && Stores(method)) return false;
        var parameter = method.Parameters.FirstOrDefault(p => p.Name == argument.Parameter?.Name);
        // A body that may not be the one that runs (abstract, virtual, external) is no guide.
        if (parameter == null || method.DeclaringSyntaxReferences.IsEmpty || method.IsAbstract || method.IsVirtual
            || method.IsOverride && !method.IsSealed || method.IsExtern) return true;
        var key = ((ISymbol)parameter, !MayCarryDelegate(method.ReturnType) || RunsAtOnce(call, resultRuns));
        if (handedOn.TryGetValue(key, out bool known)) return known;
        // A method that hands its parameter back to itself adds no run of its own.
        if (!inProgress.Add(key))
        {
            cycleMet = true;
            return false;
        }
        bool outer = cycleMet;
        cycleMet = false;
        bool runs = method.DeclaringSyntaxReferences.SelectMany(r => Bodies(r.GetSyntax())).Any(body => UsesRun(body, parameter, key.Item2));
        inProgress.Remove(key);
        // What was found while a caller was still open may be short of a run that caller makes.
        if (!cycleMet) handedOn[key] = runs;
        cycleMet |= outer;
        return runs;
    }

    /// <summary>
    /// Whether an instance method or getter may run a delegate its object keeps: its body calls a delegate
    /// it was not handed as a parameter (a field's, an element's, a local's, a lambda's parameter), or
    /// calls a member of its own object that does. A body that may not be the one that runs is taken to.
    /// </summary>
    public bool CallsKept(IMethodSymbol target)
    {
        var method = Source(target);
        // Code without source runs only what it is handed; a body that may not be the one that runs is no guide.
        if (method.DeclaringSyntaxReferences.IsEmpty) return false;
        if (method.IsAbstract || method.IsVirtual || method.IsOverride && !method.IsSealed) return true;
        if (callsKept.TryGetValue(method, out bool known)) return known;
        callsKept[method] = false;  // a member that calls itself adds no call of its own
        bool calls = false;
        foreach (var reference in method.DeclaringSyntaxReferences)
        {
            var node = reference.GetSyntax();
            if (model(node.SyntaxTree).GetOperation(node) is not { } body) continue;
            foreach (var op in body.DescendantsAndSelf())
                calls |= op switch
                {
                    IInvocationOperation { TargetMethod.MethodKind: MethodKind.DelegateInvoke } call => !IsOwnParameter(call.Instance, method),
                    IInvocationOperation { TargetMethod.IsStatic: false } call when OnOwnObject(call.Instance) => CallsKept(call.TargetMethod),
                    IPropertyReferenceOperation { Property: { IsStatic: false, GetMethod: { } getter } } read when OnOwnObject(read.Instance) && !HasNoBody(getter) => CallsKept(getter),
                    _ => false,
                };
        }
        return callsKept[method] = calls;
    }

    private static bool HasNoBody(IMethodSymbol getter) =>
        getter.DeclaringSyntaxReferences.All(r => r.GetSyntax() is AccessorDeclarationSyntax { Body: null, ExpressionBody: null });

    private static bool IsOwnParameter(IOperation? target, IMethodSymbol method)
    {
        while (target is IConversionOperation c) target = c.Operand;
        return target is IParameterReferenceOperation p && SymbolEqualityComparer.Default.Equals(p.Parameter.ContainingSymbol.OriginalDefinition, method.OriginalDefinition);
    }

    private static bool OnOwnObject(IOperation? on) => Root(on) is IInstanceReferenceOperation;

    /// <summary>What a member is reached on at its root: past conversions, instance fields and properties, and elements.</summary>
    public static IOperation? Root(IOperation? on)
    {
        while (true)
        {
            switch (on)
            {
                case IConversionOperation c: on = c.Operand; continue;
                case IFieldReferenceOperation { Field.IsStatic: false } f: on = f.Instance; continue;
                case IPropertyReferenceOperation { Property.IsStatic: false } p: on = p.Instance; continue;
                case IArrayElementReferenceOperation a: on = a.ArrayReference; continue;
                default: return on;
            }
        }
    }

    /// <summary>
    /// Where a method's parameters are used when it runs. A primary constructor's are used by the instance
    /// initializers and the base's arguments; its members use them later.
    /// </summary>
    private static IEnumerable<SyntaxNode> Bodies(SyntaxNode declaration)
    {
        if (declaration is not TypeDeclarationSyntax type) return [declaration];
        return InstanceInitializers(type).Concat<SyntaxNode>(
            type.BaseList?.Types.OfType<PrimaryConstructorBaseTypeSyntax>().Select(b => b.ArgumentList) ?? []);
    }

    /// <summary>The values a part of a type gives its instance fields and properties, which its constructors run.</summary>
    public static IEnumerable<EqualsValueClauseSyntax> InstanceInitializers(TypeDeclarationSyntax type) =>
        type.Members.SelectMany(member => member switch
        {
            FieldDeclarationSyntax f when !f.Modifiers.Any(SyntaxKind.StaticKeyword) && !f.Modifiers.Any(SyntaxKind.ConstKeyword)
                => f.Declaration.Variables.Select(v => v.Initializer),
            PropertyDeclarationSyntax p when !p.Modifiers.Any(SyntaxKind.StaticKeyword) => [p.Initializer],
            _ => [],
        }).OfType<EqualsValueClauseSyntax>();

    private bool UsesRun(SyntaxNode body, IParameterSymbol parameter, bool resultRuns)
    {
        var semantic = model(body.SyntaxTree);
        foreach (var name in body.DescendantNodes().OfType<IdentifierNameSyntax>())
        {
            if (name.Identifier.Text != parameter.Name || semantic.GetOperation(name) is not IParameterReferenceOperation use
                || !SymbolEqualityComparer.Default.Equals(use.Parameter.OriginalDefinition, parameter)) continue;
            // Where a local function returns to is not followed here: what it returns may run.
            bool returnedRuns = resultRuns || InLocalFunction(use);
            if (RunsAtOnce(use, returnedRuns) && EnclosingLambdasRun(use, returnedRuns)) return true;
        }
        return false;
    }

    private static bool InLocalFunction(IOperation use)
    {
        for (var at = use.Parent; at != null; at = at.Parent)
            if (at is ILocalFunctionOperation) return true;
        return false;
    }

    // A local function is taken to be called.
    private bool EnclosingLambdasRun(IOperation use, bool resultRuns)
    {
        for (var at = use.Parent; at is not (null or ILocalFunctionOperation); at = at.Parent)
            if (at is IAnonymousFunctionOperation lambda && !RunsAtOnce(lambda, resultRuns)) return false;
        return true;
    }

    private static IOperation? Enclosing(IOperation op)
    {
        var at = op.Parent;
        while (at is not (null or IAnonymousFunctionOperation or ILocalFunctionOperation)) at = at.Parent;
        return at;
    }
}

/// <summary>A symbol and a flag, compared as the compiler compares symbols.</summary>
internal sealed class SymbolAndFlag : IEqualityComparer<(ISymbol, bool)>
{
    public static readonly SymbolAndFlag Comparer = new();

    public bool Equals((ISymbol, bool) x, (ISymbol, bool) y) =>
        x.Item2 == y.Item2 && SymbolEqualityComparer.Default.Equals(x.Item1, y.Item1);

    public int GetHashCode((ISymbol, bool) x) => HashCode.Combine(SymbolEqualityComparer.Default.GetHashCode(x.Item1), x.Item2);
}

using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace LifeSim.Tests;

/// <summary>
/// Finds static initializers that read, at once, a static whose initializer has not run yet: of their own
/// type, one further down the same file or one in another file (the order of files is the order the
/// compiler is handed them, which no reader sees). Calls, constructors, operators and property getters
/// reached at once are followed, and so are lambdas and method groups unless they are stored for later
/// (<see cref="DelegateUse"/>); what a static's initializer kept runs when a member of the object it holds
/// calls what its object keeps. A static constructor runs after every initializer, its statements in their
/// order: a static it sets is early for every initializer and for its statements above the set. Reaching
/// another type's statics sets them there, once along the path, so a read of a type being set (the one
/// the walk began in, or one it reached) is early wherever that type stands.
/// </summary>
public static class StaticInitOrder
{
    // What the SDK adds to every file of the game.
    private const string ImplicitUsings =
        "global using System;\nglobal using System.Collections.Generic;\nglobal using System.IO;\nglobal using System.Linq;\n"
        + "global using System.Net.Http;\nglobal using System.Threading;\nglobal using System.Threading.Tasks;\n";

    // The assemblies the tests run on, which the game's code is written against.
    private static readonly Lazy<MetadataReference[]> Framework = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path)).ToArray());

    public static CSharpCompilation Compile(IEnumerable<(string Path, string Text)> files)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.cs"));
        return CSharpCompilation.Create("Checked", trees, Framework.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    /// <summary>The game's own source, each file named by its path under the project folder.</summary>
    public static CSharpCompilation CompileGame()
    {
        string project = Path.Combine(Platform.SourceFolder.Find(), "LifeSim");
        string bin = Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar;
        string obj = Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar;
        return Compile(Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(bin, StringComparison.Ordinal) && !f.Contains(obj, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetRelativePath(project, f).Replace('\\', '/'), File.ReadAllText(f))));
    }

    /// <summary>Each early read as "initializer (file:line) → call → … → static (file:line)".</summary>
    /// <remarks>Code the check cannot resolve is reported too, since its reads would go unseen.</remarks>
    public static List<string> Violations(CSharpCompilation compilation)
    {
        var models = new ConcurrentDictionary<SyntaxTree, SemanticModel>();
        var statics = Collect(compilation);
        var found = new ConcurrentBag<string>();
        // Binding is most of the cost, and the initializers are independent: share them among the cores.
        Parallel.ForEach(statics.Origins, () => new Checker(compilation, models, statics), (origin, _, checker) =>
        {
            foreach (var line in checker.Check(origin)) found.Add(line);
            return checker;
        }, static _ => { });
        return found.Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Static readonly fields whose value the compiler already knows, which could as well be const.</summary>
    public static List<string> ReadonlyConstants(CSharpCompilation compilation)
    {
        var found = new List<string>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes().OfType<VariableDeclaratorSyntax>())
                if (node is { Initializer: { } value, Parent.Parent: FieldDeclarationSyntax }
                    && model.GetDeclaredSymbol(node) is IFieldSymbol { IsStatic: true, IsReadOnly: true } field
                    && (field.Type.SpecialType is >= SpecialType.System_Boolean and <= SpecialType.System_String || field.Type.TypeKind == TypeKind.Enum)
                    && model.GetConstantValue(value.Value).HasValue)
                    found.Add(field.Name + " (" + Where(field.Locations[0]) + ")");
        }
        return found;
    }

    private static string Where(Location at) =>
        at.SourceTree!.FilePath + ":" + (at.GetLineSpan().StartLinePosition.Line + 1);

    /// <summary>What runs while a type's statics are set, and where it stands: an initializer (at its static), or a statement of the static constructor.</summary>
    private sealed record Origin(string Name, INamedTypeSymbol Type, SyntaxNode Code, Location At, bool InConstructor);

    /// <summary>
    /// Every static field or property with an initializer and its value; every static a static constructor
    /// sets (without one) and where it first does; what runs, in one list; the types with a static constructor; and
    /// the nested types whose outer type's statics are set or being set whenever theirs are.
    /// </summary>
    private sealed record Statics(
        Dictionary<ISymbol, EqualsValueClauseSyntax> Initialized, Dictionary<ISymbol, int> SetInConstructor, List<Origin> Origins,
        HashSet<INamedTypeSymbol> WithConstructor, Dictionary<INamedTypeSymbol, INamedTypeSymbol> AfterOuter)
    {
        /// <summary>What runs when a type's statics are set, in the order it runs.</summary>
        public ILookup<INamedTypeSymbol, Origin> ByType { get; } = Origins.ToLookup(o => o.Type, (IEqualityComparer<INamedTypeSymbol>)SymbolEqualityComparer.Default);
    }

    private static Statics Collect(CSharpCompilation compilation)
    {
        var initialized = new Dictionary<ISymbol, EqualsValueClauseSyntax>(SymbolEqualityComparer.Default);
        var origins = new List<Origin>();
        var constructors = new List<(SemanticModel Model, ConstructorDeclarationSyntax Code, INamedTypeSymbol Type)>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is ConstructorDeclarationSyntax c && c.Modifiers.Any(SyntaxKind.StaticKeyword)
                    && model.GetDeclaredSymbol(c) is { } constructor)
                {
                    constructors.Add((model, c, constructor.ContainingType));
                    continue;
                }
                var (declared, value) = node switch
                {
                    VariableDeclaratorSyntax { Initializer: { } v, Parent.Parent: FieldDeclarationSyntax } d => (model.GetDeclaredSymbol(d), v),
                    PropertyDeclarationSyntax { Initializer: { } v } d => (model.GetDeclaredSymbol(d), v),
                    _ => (null, null),
                };
                if (declared is { IsStatic: true } && value != null && declared is not IFieldSymbol { IsConst: true })
                {
                    initialized[declared] = value;
                    origins.Add(new Origin(declared.Name, declared.ContainingType, value, declared.Locations[0], false));
                }
            }
        }
        var setInConstructor = new Dictionary<ISymbol, int>(SymbolEqualityComparer.Default);
        foreach (var (model, code, type) in constructors)
        {
            IEnumerable<SyntaxNode> statements = code.Body?.Statements ?? (IEnumerable<SyntaxNode>)[code.ExpressionBody!.Expression];
            foreach (var statement in statements)
            {
                var sets = StaticsSet(model, statement, type);
                origins.Add(new Origin(sets.FirstOrDefault()?.Name ?? "static " + type.Name + "()", type, statement, statement.GetLocation(), true));
                foreach (var set in sets)
                    if (!initialized.ContainsKey(set)) setInConstructor.TryAdd(set, statement.SpanStart);
            }
        }
        return new Statics(initialized, setInConstructor, origins,
            constructors.Select(c => c.Type).ToHashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default), NestedAfterOuter(compilation, origins));
    }

    /// <summary>
    /// The private nested types named only by their outer type's initializers and static constructor, each
    /// with that outer type: such a type's statics are set while the outer's are being set or after, never
    /// first (a walk from the outer's statics sees the one case, and a walk from its own takes the outer as set).
    /// </summary>
    private static Dictionary<INamedTypeSymbol, INamedTypeSymbol> NestedAfterOuter(CSharpCompilation compilation, List<Origin> origins)
    {
        var found = new Dictionary<INamedTypeSymbol, INamedTypeSymbol>(SymbolEqualityComparer.Default);
        var initCode = origins.Select(o => o.Code).ToHashSet();
        foreach (var nested in origins.Select(o => o.Type).Distinct(SymbolEqualityComparer.Default).Cast<INamedTypeSymbol>())
        {
            if (nested is not { DeclaredAccessibility: Accessibility.Private, ContainingType: { } outer }) continue;
            var own = nested.DeclaringSyntaxReferences.Select(r => r.GetSyntax()).ToHashSet();
            bool onlyInInit = outer.DeclaringSyntaxReferences.Select(r => r.GetSyntax()).All(part =>
            {
                var model = compilation.GetSemanticModel(part.SyntaxTree);
                return part.DescendantNodes(n => !own.Contains(n)).OfType<SimpleNameSyntax>()
                    .Where(name => name.Identifier.Text == nested.Name
                        && SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(name).Symbol?.OriginalDefinition, nested))
                    .All(name => name.Ancestors().Any(initCode.Contains));
            });
            if (onlyInInit) found[nested] = outer;
        }
        return found;
    }

    /// <summary>The statics of the type a statement assigns, outside its lambdas and local functions.</summary>
    private static List<ISymbol> StaticsSet(SemanticModel model, SyntaxNode statement, INamedTypeSymbol type) =>
        statement.DescendantNodesAndSelf(n => n is not (AnonymousFunctionExpressionSyntax or LocalFunctionStatementSyntax))
            .OfType<AssignmentExpressionSyntax>()
            .Select(a => model.GetSymbolInfo(a.Left).Symbol?.OriginalDefinition)
            .Where(s => s is IFieldSymbol { IsStatic: true } or IPropertySymbol { IsStatic: true }
                && SymbolEqualityComparer.Default.Equals(s.ContainingType, type))
            .Select(s => s!)
            .Distinct(SymbolEqualityComparer.Default)
            .ToList();

    private sealed class Checker(CSharpCompilation compilation, ConcurrentDictionary<SyntaxTree, SemanticModel> models, Statics statics)
    {
        private readonly Dictionary<ISymbol, EqualsValueClauseSyntax> initialized = statics.Initialized;
        private DelegateUse? delegateUse;
        // The types whose statics are being set, each at what of theirs runs now; and the types whose statics are set.
        private readonly Dictionary<INamedTypeSymbol, Origin> running = new(SymbolEqualityComparer.Default);
        private readonly HashSet<INamedTypeSymbol> done = new(SymbolEqualityComparer.Default);
        // A method is followed once for each fate of what it returns, which decides whether a lambda it returns
        // runs, and again once another type's statics begin, as it may read them before they are set.
        private readonly Stack<HashSet<(ISymbol, bool)>> visitedByRunning = new();
        private HashSet<(ISymbol, bool)> Visited => visitedByRunning.Peek();
        private bool resultRuns = true;
        private readonly HashSet<ISymbol> reported = new(SymbolEqualityComparer.Default);
        private readonly Dictionary<ISymbol, List<IOperation>> keptBy = new(SymbolEqualityComparer.Default);
        private readonly List<string> chain = [];
        private List<string> found = [];

        private SemanticModel Model(SyntaxTree tree) => models.GetOrAdd(tree, t => compilation.GetSemanticModel(t));

        private DelegateUse Delegates => delegateUse ??= new(Model);

        public List<string> Check(Origin from)
        {
            found = [];
            running.Clear();
            running[from.Type] = from;
            done.Clear();
            if (statics.AfterOuter.TryGetValue(from.Type, out var outer)) done.Add(outer);
            visitedByRunning.Clear();
            visitedByRunning.Push(new(SymbolAndFlag.Comparer));
            resultRuns = true;
            reported.Clear();
            chain.Clear();
            chain.Add(from.Name + " (" + Where(from.At) + ")");
            Visit(Model(from.Code.SyntaxTree).GetOperation(from.Code));
            return found;
        }

        /// <summary>
        /// Sets a type's statics where the code first needs them, unless they are set or being set: its
        /// initializers in their order, then its static constructor. The rule modelled is the one .NET keeps:
        /// the first read or write of a static field of the type runs them, and for a type with a static
        /// constructor (not beforefieldinit) so does the first call of one of its static methods or
        /// constructors. A type being set when it is needed again is read as it stands (a cycle).
        /// </summary>
        private void Initialize(INamedTypeSymbol type)
        {
            type = type.OriginalDefinition;
            if (running.ContainsKey(type) || !done.Add(type) || !statics.ByType.Contains(type)) return;
            bool outer = resultRuns;
            resultRuns = true;
            visitedByRunning.Push(new(SymbolAndFlag.Comparer));
            foreach (var step in statics.ByType[type])
            {
                running[type] = step;
                string name = step.Name.StartsWith("static ", StringComparison.Ordinal) ? step.Name : type.Name + "." + step.Name;
                chain.Add(name + " (" + Where(step.At) + ")");
                Visit(Model(step.Code.SyntaxTree).GetOperation(step.Code));
                chain.RemoveAt(chain.Count - 1);
            }
            running.Remove(type);
            visitedByRunning.Pop();
            resultRuns = outer;
        }

        private void Visit(IOperation? op)
        {
            switch (op)
            {
                case null:
                case ILocalFunctionOperation or INameOfOperation:
                    return;  // run when called, or never
                case IAnonymousFunctionOperation lambda:
                    if (!Delegates.RunsAtOnce(lambda, resultRuns)) return;
                    chain.Add("lambda");
                    Visit(lambda.Body);
                    chain.RemoveAt(chain.Count - 1);
                    return;
                case IMethodReferenceOperation m:
                    // The instance is read where the delegate is made, whenever it runs.
                    Visit(m.Instance);
                    if (Delegates.RunsAtOnce(m, resultRuns)) Follow(m.Method, m.Method.Name);
                    return;
                case IInvalidOperation:
                    found.Add(string.Join(" → ", chain) + " → unresolved " + op.Syntax + " (" + Where(op.Syntax.GetLocation()) + ")");
                    return;
                case IFieldReferenceOperation { Field: { IsStatic: true, IsConst: false } field } f:
                    if (IsWritten(f)) Initialize(field.ContainingType);
                    else Read(field);
                    break;
                case IPropertyReferenceOperation p:
                    bool held = p.Property.IsStatic && IsAuto(p.Property);
                    if (IsWritten(p))
                    {
                        if (held) Initialize(p.Property.ContainingType);
                        Follow(p.Property.SetMethod, p.Property.Name);
                    }
                    else if (held) Read(p.Property);
                    else
                    {
                        Follow(p.Property.GetMethod, p.Property.Name);
                        RunKeptFor(p.Instance, p.Property.GetMethod, p.Property.Name);
                    }
                    break;
                case IInvocationOperation i:
                    if (i.TargetMethod.MethodKind == MethodKind.DelegateInvoke) Invoked(i.Instance);
                    else
                    {
                        Follow(i.TargetMethod, i.TargetMethod.Name, !DelegateUse.MayCarryDelegate(i.TargetMethod.ReturnType) || Delegates.RunsAtOnce(i, resultRuns));
                        RunKeptFor(i.Instance, i.TargetMethod, i.TargetMethod.Name);
                    }
                    break;
                case IObjectCreationOperation c when c.Constructor != null:
                    Follow(c.Constructor, "new " + c.Constructor.ContainingType.Name);
                    break;
                case IBinaryOperation { OperatorMethod: { } m }: Follow(m, m.Name); break;
                case IUnaryOperation { OperatorMethod: { } m }: Follow(m, m.Name); break;
                case IConversionOperation { OperatorMethod: { } m }: Follow(m, m.Name); break;
                case ICompoundAssignmentOperation { OperatorMethod: { } m }: Follow(m, m.Name); break;
                case IIncrementOrDecrementOperation { OperatorMethod: { } m }: Follow(m, m.Name); break;
            }
            foreach (var child in op.ChildOperations) Visit(child);
        }

        /// <summary>Whether a property is its own field: an initializer, or accessors without bodies.</summary>
        private bool IsAuto(IPropertySymbol property) =>
            initialized.ContainsKey(property.OriginalDefinition)
            || property.GetMethod?.DeclaringSyntaxReferences is { IsEmpty: false } getter
                && getter.All(r => r.GetSyntax() is AccessorDeclarationSyntax { Body: null, ExpressionBody: null });

        private static bool IsWritten(IOperation reference) =>
            reference.Parent is ISimpleAssignmentOperation a && a.Target == reference;

        /// <summary>A delegate called at once runs its body at once when it is a static set from a lambda or method.</summary>
        private void Invoked(IOperation? target)
        {
            while (target is IConversionOperation c) target = c.Operand;
            ISymbol? held = target switch
            {
                IFieldReferenceOperation f => f.Field,
                IPropertyReferenceOperation p => p.Property,
                _ => null,
            };
            if (held == null || !initialized.TryGetValue(held.OriginalDefinition, out var value))
            {
                // A delegate an object or a table of a static keeps (its field, its element) may be any it keeps.
                if (Holder(target) is { } holder) RunKept(holder, holder.Name + "()");
                return;
            }
            Read(held);
            if (!Visited.Add((held.OriginalDefinition, true))) return;
            IOperation? body = Model(value.SyntaxTree).GetOperation(value.Value);
            while (body is IConversionOperation or IDelegateCreationOperation)
                body = body is IConversionOperation c2 ? c2.Operand : ((IDelegateCreationOperation)body).Target;
            chain.Add(held.Name + "()");
            if (body is IAnonymousFunctionOperation lambda) Visit(lambda.Body);
            else if (body is IMethodReferenceOperation method) Follow(method.Method, method.Method.Name);
            chain.RemoveAt(chain.Count - 1);
        }

        /// <summary>
        /// The static whose value holds the object a member is reached on (through its fields, properties
        /// and elements), when its initializer gave it delegates to keep.
        /// </summary>
        private ISymbol? Holder(IOperation? on)
        {
            ISymbol? root = DelegateUse.Root(on) switch
            {
                IFieldReferenceOperation f => f.Field,
                IPropertyReferenceOperation p => p.Property,
                _ => null,
            };
            return root != null && Kept(root).Count > 0 ? root.OriginalDefinition : null;
        }

        /// <summary>The lambdas and method groups a static's initializer makes and keeps for later, not run while it is set.</summary>
        private List<IOperation> Kept(ISymbol holder)
        {
            holder = holder.OriginalDefinition;
            if (keptBy.TryGetValue(holder, out var known)) return known;
            var kept = new List<IOperation>();
            if (initialized.TryGetValue(holder, out var value) && Model(value.SyntaxTree).GetOperation(value) is { } made)
                foreach (var op in made.Descendants())
                    if (op is IAnonymousFunctionOperation or IMethodReferenceOperation && !InLambda(op, made) && !Delegates.RunsAtOnce(op, true))
                        kept.Add(op);
            return keptBy[holder] = kept;
        }

        private static bool InLambda(IOperation op, IOperation root)
        {
            for (var at = op.Parent; at != null && at != root; at = at.Parent)
                if (at is IAnonymousFunctionOperation) return true;
            return false;
        }

        /// <summary>A method or getter called on an object a static holds runs the delegates the object keeps when its body calls one it was not handed.</summary>
        private void RunKeptFor(IOperation? on, IMethodSymbol? method, string name)
        {
            if (method is null or { IsStatic: true } || Holder(on) is not { } holder || !Delegates.CallsKept(method)) return;
            RunKept(holder, name);
        }

        private void RunKept(ISymbol holder, string name)
        {
            if (!Visited.Add((holder, false))) return;
            chain.Add(name);
            foreach (var kept in Kept(holder))
            {
                if (kept is IAnonymousFunctionOperation lambda)
                {
                    chain.Add("lambda");
                    Visit(lambda.Body);
                    chain.RemoveAt(chain.Count - 1);
                }
                else if (kept is IMethodReferenceOperation method) Follow(method.Method, method.Method.Name);
            }
            chain.RemoveAt(chain.Count - 1);
        }

        /// <summary>A read of a static: of a type being set, it is early unless set above what runs now; of another, it sets that type first.</summary>
        private void Read(ISymbol read)
        {
            read = read.OriginalDefinition;
            if (!running.TryGetValue(read.ContainingType, out var now))
            {
                Initialize(read.ContainingType);
                return;
            }
            bool later;
            var at = read.Locations[0];
            if (initialized.ContainsKey(read))
                later = !now.InConstructor
                    && (at.SourceTree != now.At.SourceTree || at.SourceSpan.Start >= now.At.SourceSpan.Start);
            else if (statics.SetInConstructor.TryGetValue(read, out int setAt))
                later = !now.InConstructor || setAt >= now.At.SourceSpan.Start;
            else return;
            if (later && reported.Add(read))
                found.Add(string.Join(" → ", chain) + " → " + read.Name + " (" + Where(at) + ")");
        }

        private void Follow(IMethodSymbol? method, string name, bool returnedRuns = true)
        {
            if (method == null) return;
            method = DelegateUse.Source(method);
            if ((method.IsStatic || method.MethodKind == MethodKind.Constructor) && statics.WithConstructor.Contains(method.ContainingType))
                Initialize(method.ContainingType);
            if (!Visited.Add((method, returnedRuns))) return;
            bool outer = resultRuns;
            resultRuns = returnedRuns;
            chain.Add(name);
            foreach (var reference in method.DeclaringSyntaxReferences)
            {
                var node = reference.GetSyntax();
                var op = Model(node.SyntaxTree).GetOperation(node);
                if (op is ILocalFunctionOperation local) op = local.Body ?? local.IgnoredBody;
                Visit(op);
            }
            // A constructor that does not hand over to another of its type also runs the instance initializers.
            if (method.MethodKind == MethodKind.Constructor && !HandsOver(method))
                foreach (var part in method.ContainingType.DeclaringSyntaxReferences)
                    foreach (var value in DelegateUse.InstanceInitializers((TypeDeclarationSyntax)part.GetSyntax()))
                        Visit(Model(value.SyntaxTree).GetOperation(value));
            chain.RemoveAt(chain.Count - 1);
            resultRuns = outer;
        }

        private static bool HandsOver(IMethodSymbol constructor) =>
            constructor.DeclaringSyntaxReferences.Any(r =>
                r.GetSyntax() is ConstructorDeclarationSyntax { Initializer: { } i } && i.IsKind(SyntaxKind.ThisConstructorInitializer));
    }
}
